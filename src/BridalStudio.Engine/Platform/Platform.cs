namespace BridalStudio.Engine;

/// <summary>
/// The platform services the game calls: device facts, network, links, vibration, toasts, sharing,
/// gallery, permissions and quit (screen captures come from <see cref="ScreenCapture"/>). Hosts install
/// their implementations; until then, and after every runtime is disposed, a fresh
/// <see cref="TestPlatform"/> answers.
/// </summary>
public static class Platform
{
    static Platform() => Reset();

    public static IDevice Device { get; set; } = null!;

    public static INetwork Network { get; set; } = null!;

    public static IUrlOpener Urls { get; set; } = null!;

    public static IVibration Vibration { get; set; } = null!;

    public static IToast Toast { get; set; } = null!;

    public static IShareSheet Share { get; set; } = null!;

    public static IGallery Gallery { get; set; } = null!;

    public static IPermissions Permissions { get; set; } = null!;

    public static IApplicationControl App { get; set; } = null!;

    /// <summary>True when the network is reachable by any means.</summary>
    public static bool InternetReachable => Network.Reachability != NetworkReachability.NotReachable;

    /// <summary>Makes <paramref name="services"/> answer every service interface it implements.</summary>
    public static void Install(object services)
    {
        if (services is IDevice device) Device = device;
        if (services is INetwork network) Network = network;
        if (services is IUrlOpener urls) Urls = urls;
        if (services is IVibration vibration) Vibration = vibration;
        if (services is IToast toast) Toast = toast;
        if (services is IShareSheet share) Share = share;
        if (services is IGallery gallery) Gallery = gallery;
        if (services is IPermissions permissions) Permissions = permissions;
        if (services is IApplicationControl app) App = app;
    }

    /// <summary>Installs a fresh <see cref="TestPlatform"/> for every service and returns it.</summary>
    public static TestPlatform Reset()
    {
        var test = new TestPlatform();
        Install(test);
        return test;
    }
}
