/*
 * Pins how lookups and text layout behave while fonts register on a background task. Two tests
 * hold the registering callback at a gate, so the lookup or layout meets unfinished loading; the
 * third makes the callback throw. Family names carry a fresh GUID, so no earlier registration can
 * answer for them.
 */
using BridalStudio.Engine;
using BridalStudio.Game;

namespace BridalStudio.Tests.Engine;

public sealed class FontLoadingTests
{
    private static string FaceFile => Path.Combine(GameFonts.Folder, "NotoSans-Regular.ttf");

    [Fact]
    public void A_lookup_while_fonts_load_in_the_background_waits_for_them_and_the_loading_itself_is_not_held_up()
    {
        string family = "Loading " + Guid.NewGuid().ToString("N");
        using var gate = new ManualResetEventSlim();
        bool seenBeforeRegistering = true;
        var loading = Fonts.RegisterInBackground(() =>
        {
            gate.Wait(TimeSpan.FromSeconds(10));
            // Asked from inside the loading, this must answer at once; waiting for the loading
            // here would mean waiting for itself.
            seenBeforeRegistering = Fonts.IsRegistered(family);
            Fonts.Register(family, FaceFile);
        });
        // Opened from a timer, because the test's own thread is about to block in Fonts.Get.
        _ = Task.Delay(200).ContinueWith(_ => gate.Set());

        Assert.NotNull(Fonts.Get(family));
        Assert.True(loading.IsCompletedSuccessfully);
        Assert.False(seenBeforeRegistering);
    }

    [Fact]
    public async Task A_layout_that_waits_for_fonts_loading_in_the_background_lets_their_registration_finish()
    {
        string family = "Loading " + Guid.NewGuid().ToString("N");
        using var gate = new ManualResetEventSlim();
        var loading = Fonts.RegisterInBackground(() =>
        {
            gate.Wait(TimeSpan.FromSeconds(10));
            Fonts.Register(family, FaceFile);
        });
        // The layout waits for the fonts with the cache of layouts in hand, and registering a font clears that cache.
        var layout = Task.Run(() => TextRenderer.Layout(new TextLayoutKey("Wait " + family, family, 40, TextAlignment.MiddleCenter, 800, 100)));
        Thread.Sleep(200);
        gate.Set();

        var both = Task.WhenAll(loading, layout);
        // Racing against a ten second delay turns a deadlock into a failed assertion instead of a
        // hung test run.
        Assert.True(await Task.WhenAny(both, Task.Delay(TimeSpan.FromSeconds(10))) == both, "the layout and the registration wait for each other");
        Assert.NotEmpty((await layout).Runs);
    }

    [Fact]
    public void A_loading_that_fails_leaves_the_failure_to_its_task_and_lookups_go_on()
    {
        var loading = Fonts.RegisterInBackground(() => throw new IOException("the font folder went away"));

        Assert.Null(Fonts.Get("No Such Family " + Guid.NewGuid().ToString("N")));
        Assert.True(loading.IsFaulted);
        Assert.IsType<IOException>(loading.Exception!.InnerException);
    }
}
