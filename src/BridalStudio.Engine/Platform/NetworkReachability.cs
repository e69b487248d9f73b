/*
 * Platform.InternetReachable treats every value except NotReachable as online.
 */
namespace BridalStudio.Engine;

public enum NetworkReachability
{
    NotReachable,
    Carrier,
    LocalArea,
}
