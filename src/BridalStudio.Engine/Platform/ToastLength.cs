/*
 * Gives the two lengths a toast can be shown for.
 */
namespace BridalStudio.Engine;

public enum ToastLength
{
    Short,
    Long,
}
