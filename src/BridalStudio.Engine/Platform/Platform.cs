namespace BridalStudio.Engine;

/// <summary>
/// The platform services the game calls: device facts, network, links, vibration, toasts, sharing,
/// gallery, permissions and quit (screen captures come from <see cref="ScreenCapture"/>), each game its own. Hosts
/// install their implementations; until then, and after the game's runtime is disposed, a fresh
/// <see cref="TestPlatform"/> answers.
/// </summary>
public static class Platform
{
    private static readonly GameLocal<Services> s_services = new(() => new Services(new TestPlatform()));

    public static IDevice Device { get => s_services.Value.Device; set => s_services.Value.Device = value; }

    public static INetwork Network { get => s_services.Value.Network; set => s_services.Value.Network = value; }

    public static IUrlOpener Urls { get => s_services.Value.Urls; set => s_services.Value.Urls = value; }

    public static IVibration Vibration { get => s_services.Value.Vibration; set => s_services.Value.Vibration = value; }

    public static IToast Toast { get => s_services.Value.Toast; set => s_services.Value.Toast = value; }

    public static IShareSheet Share { get => s_services.Value.Share; set => s_services.Value.Share = value; }

    public static IGallery Gallery { get => s_services.Value.Gallery; set => s_services.Value.Gallery = value; }

    public static IPermissions Permissions { get => s_services.Value.Permissions; set => s_services.Value.Permissions = value; }

    public static IApplicationControl App { get => s_services.Value.App; set => s_services.Value.App = value; }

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

    /// <summary>One game's services; a new game starts with one <see cref="TestPlatform"/> answering them all.</summary>
    private sealed class Services(TestPlatform test)
    {
        public IDevice Device = test;
        public INetwork Network = test;
        public IUrlOpener Urls = test;
        public IVibration Vibration = test;
        public IToast Toast = test;
        public IShareSheet Share = test;
        public IGallery Gallery = test;
        public IPermissions Permissions = test;
        public IApplicationControl App = test;
    }
}
