/*
 * Drives the game's backend start-up through a hosted scene and checks what is left standing: the
 * remote configuration and app-open singletons, the FirebaseManager twin, the key table's names
 * and messaging. The fixture gives a test its own player over its own temporary folder. Start-up
 * reports its progress through the log, so the tests that depend on it wait for a known line first
 * and only then read the static instances, which may not be ready earlier.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Online;
using BridalStudio.Game.Scenes;

namespace BridalStudio.Tests.Online;

/// <summary>The backend start-up components as the run keeps them: one of each for the whole run, messaging, and the twin driven by the key table.</summary>
public sealed class StartupComponentTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly StartupPlayer _player;

    public StartupComponentTests() => _player = new StartupPlayer(_dir.Path);

    public void Dispose()
    {
        // The log file lives in the temporary folder, so the player is shut down before the folder
        // goes.
        _player.Dispose();
        _dir.Dispose();
    }

    [Fact]
    public void The_splash_opened_again_keeps_the_first_remote_configuration_and_app_open_manager_and_its_copies_destroy_themselves()
    {
        _player.StartAtSplash().WaitForLine("RemoteConfig configured and ready!");
        // Both references are taken before the scene changes; read later, they would only be
        // compared with themselves.
        var (remote, appOpen) = (CrashlyticsInit.instance, AppOpenAdManager.instance);
        _player.Host.Load(MainSelectionScene.Name);
        _player.Host.Load(SplashScene.Name);
        // Half a second lets the second splash's copies start and go, and gives a repeated "ready"
        // line the chance to appear and fail the count below.
        _player.Wait(0.5f);

        Assert.Same(remote, CrashlyticsInit.instance);
        Assert.Same(appOpen, AppOpenAdManager.instance);
        Assert.Single(GameObject.FindObjectsOfType<CrashlyticsInit>());
        Assert.Single(GameObject.FindObjectsOfType<AppOpenAdManager>());
        Assert.Single(StartupPlayer.LogLines, "RemoteConfig configured and ready!");
    }

    [Fact]
    public void The_twin_refuses_reads_before_its_defaults_then_serves_the_key_table_and_a_second_copy_destroys_itself()
    {
        _player.Host.Load(MainSelectionScene.Name);
        // No frame runs between adding the component and the read, so the read meets it before its
        // defaults are set. A wait placed here would take away the exception.
        var first = new GameObject("FirebaseManager").AddComponent<FirebaseManager>();
        var error = Assert.Throws<InvalidOperationException>(() => first.GetDataRecord(RemoteConfigCatalog.OpenAppKey));
        Assert.Equal("Remote config is not initialized", error.Message);

        // The "ready" line and the end of the first fetch are separate moments, so both are waited
        // for before the flags are checked.
        _player.WaitForLine("RemoteConfig configured and ready!").WaitReal("the first fetch's end", () => first.RemoteConfigDataFetched);
        Assert.True(first.FirebaseInitialized && first.RemoteConfigInitialized);
        // The number is written 1L because the values are compared as objects, and a boxed long
        // does not equal a boxed int.
        Assert.Equal(RemoteConfigCatalog.GetDefaults(), new Dictionary<string, object>
        {
            ["KVD309_show_OpenApp"] = false, ["KVD309_show_OpenApp_background"] = false, ["KVD309_Interstitial_number"] = 1L,
        });
        Assert.Equal((false, false, 1L), (first.GetDataRecord("KVD309_show_OpenApp").BooleanValue,
            first.GetDataRecord("KVD309_show_OpenApp_background").BooleanValue, first.GetDataRecord("KVD309_Interstitial_number").LongValue));

        var second = new GameObject("FirebaseManager").AddComponent<FirebaseManager>();
        _player.Host.Frame();
        Assert.True(second.IsDestroyed);
        Assert.Same(first, FirebaseManager.Instance);
        _player.Host.Load(MainSelectionScene.Name);
        Assert.Same(first, FirebaseManager.Instance);
        Assert.False(first.IsDestroyed);
    }

    [Fact]
    public void The_key_table_names_come_from_the_settings()
    {
        // One name is overridden and two are not, so the list shows the new name in its place
        // beside the untouched defaults.
        Settings.Set("remoteConfig.keys.openApp", "studio_open_app");
        Assert.Equal(["studio_open_app", "KVD309_show_OpenApp_background", "KVD309_Interstitial_number"], RemoteConfigCatalog.GetDefaults().Keys);
    }

    [Fact]
    public async Task Messaging_starts_with_its_topic_and_permission_and_never_writes_a_token_to_the_log()
    {
        _player.StartAtSplash().WaitForLine("SubscribeAsync completed").WaitForLine("RequestPermissionAsync completed");
        var lines = StartupPlayer.LogLines;
        // Contains on a list matches a whole line, so this passes only if nothing follows the
        // colon and space.
        Assert.Contains("Received Registration Token: ", lines);
        Assert.Contains("Firebase Messaging Initialized", lines);
        Assert.Equal(["TestTopic"], MessagingService.Instance.Topics);
        // The token is fetched to have its real text to search for, first in the lines in memory
        // and then in the log file.
        string token = await MessagingService.Instance.GetTokenAsync();
        Assert.DoesNotContain(lines, l => l.Contains(token, StringComparison.Ordinal));
        Assert.DoesNotContain(File.ReadAllText(Path.Combine(_dir.Path, Runtime.LogFileName)), token, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_network_the_topic_subscription_reports_the_service_error_by_its_code()
    {
        // The network is switched off before the splash opens, so the first subscription already
        // fails. The spelling must match the logged line exactly.
        _player.Online(false).StartAtSplash().WaitForLine("SubscribeAsync encounted an error.");
        Assert.Contains("Error.2: the messaging service cannot be reached", StartupPlayer.LogLines);
        Assert.Empty(MessagingService.Instance.Topics);
    }

    [Fact]
    public void An_incoming_message_is_logged_part_by_part()
    {
        _player.StartAtSplash().WaitForLine("Firebase Messaging Initialized");
        // This count from Log.Lines is the offset into StartupPlayer.LogLines below, which skips
        // the start-up lines and leaves the message's own.
        int from = Log.Lines.Count;
        MessagingService.Instance.Deliver(new RemoteMessage(
            new MessageNotification("New dresses", "Six lehengas are in the studio", "offers"),
            From: "/topics/TestTopic", MessageId: "m-17", Link: new Uri("https://example.com/bridal-studio/news"),
            Data: new Dictionary<string, string> { ["event"] = "wedding_week" }));
        Assert.Equal(
        [
            "Received a new message", "title: New dresses", "body: Six lehengas are in the studio", "android channel_id: offers",
            "from: /topics/TestTopic", "Message ID: m-17", "link: https://example.com/bridal-studio/news", "data:", "  event: wedding_week",
        ], StartupPlayer.LogLines.Skip(from));
    }
}
