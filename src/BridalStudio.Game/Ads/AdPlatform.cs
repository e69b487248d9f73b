using BridalStudio.Engine;

namespace BridalStudio.Game.Ads;

/// <summary>
/// The platform services the ad front needs: reachability, ping and the toast.
/// The default answers from settable values, so headless runs and tests decide the network.
/// </summary>
internal static class AdPlatform
{
    private static readonly List<string> s_toasts = new();

    internal static bool NetworkReachable = true;

    /// <summary>Round trip of the simulated ping; null: it is never answered.</summary>
    internal static int? PingMilliseconds = 20;

    internal static IReadOnlyList<string> Toasts => s_toasts;

    internal static bool IsNetworkReachable => NetworkReachable;

    internal static IPingProbe StartPing(string address) => new SimulatedPing(PingMilliseconds);

    internal static void ShowToast(string text)
    {
        s_toasts.Add(text);
        Log.Message("Toast: " + text);
    }

    internal static void Reset()
    {
        NetworkReachable = true;
        PingMilliseconds = 20;
        s_toasts.Clear();
    }

    private sealed class SimulatedPing(int? milliseconds) : IPingProbe
    {
        private readonly double _startedAt = Runtime.Current.Time.RealTime;

        public bool IsDone => milliseconds is { } ms && (Runtime.Current.Time.RealTime - _startedAt) * 1000 >= ms - 1e-6;

        public int Time => IsDone ? milliseconds!.Value : -1;
    }
}
