/*
 * Checks how font lookups behave while a background task is registering fonts. Family names are
 * random because the registry is static and outlives a test.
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
            // Holds the loader back about 200 ms, so the lookup below starts while it is pending;
            // the timeout prevents an endless wait.
            gate.Wait(TimeSpan.FromSeconds(10));
            // A query from within the loader must not wait for the loader, or neither would
            // finish.
            seenBeforeRegistering = Fonts.IsRegistered(family);
            Fonts.Register(family, FaceFile);
        });
        _ = Task.Delay(200).ContinueWith(_ => gate.Set());

        Assert.NotNull(Fonts.Get(family));
        Assert.True(loading.IsCompletedSuccessfully);
        Assert.False(seenBeforeRegistering);
    }

    [Fact]
    public void A_loading_that_fails_leaves_the_failure_to_its_task_and_lookups_go_on()
    {
        var loading = Fonts.RegisterInBackground(() => throw new IOException("the font folder went away"));

        // The lookup waits for the failed task too, then returns null instead of throwing.
        Assert.Null(Fonts.Get("No Such Family " + Guid.NewGuid().ToString("N")));
        Assert.True(loading.IsFaulted);
        Assert.IsType<IOException>(loading.Exception!.InnerException);
    }
}
