/*
 * TestPlatform.Request stores a grant for Granted and removes it for either denial.
 */
namespace BridalStudio.Engine;

public enum PermissionResult
{
    Granted,
    Denied,
    DeniedAndDontAskAgain,
}
