using BridalStudio.Game.Scenes;
using BridalStudio.Tests.Photos;
using SkiaSharp;

namespace BridalStudio.Tests.Desktop;

/// <summary>A photo of a finished look taken in the window with real clicks, and shared: the picture goes on the clipboard.</summary>
public sealed class WindowPhotoTests
{
    private const string Studio = "component:DressUp";

    /// <summary>Dresses the bride with real clicks, has the look judged and goes on to the final view.</summary>
    private static void ToFinalView(WindowPlayer player)
    {
        player.WaitUntil("the brief to close", () => !player.Active("Canvas/DescriptionPanel"));
        player.Press("Canvas/MainGrid/DressItem/Content/Category17");
        player.Press("Canvas/Scroller/dressGrid/Content/dress1");
        player.WaitUntil("the dress to go on", () => player.Get(Studio, "DressTrue")!.GetValue<bool>());
        player.Press("Canvas/MainGrid/DoneBtn");
        player.SettledCentre("Canvas/Congo/Content/Continue");
        player.Press("Canvas/Congo/Content/Continue");
        player.SettledCentre("Canvas/SemiFinalGrid/PhotoBtn");
    }

    private static string PhotoIn(TempDir dir) =>
        Assert.Single(Directory.GetFiles(Path.Combine(dir.File("data"), "Brindlecove"), "TempImages*.png"));

    [WindowFact(RealInput = true)]
    public void A_photo_in_the_window_is_the_frame_on_screen_at_the_windows_size_without_the_buttons()
    {
        using var dir = new TempDir();
        using var player = new WindowPlayer(StudioScene.FreeMode, dir.File("data"));
        ToFinalView(player);
        var button = player.Rect("Canvas/SemiFinalGrid/PhotoBtn")!.Value;

        string before = dir.File("before.png");
        bool grabbed = player.Screenshot(before);
        player.Press("Canvas/SemiFinalGrid/PhotoBtn");
        player.WaitUntil("the photo's preview", () => player.Active("Canvas/PanelForCapture"));

        using var capture = SKBitmap.Decode(PhotoIn(dir));
        Assert.Equal((540, 960), (capture.Width, capture.Height));
        if (grabbed)
        {
            using var screen = SKBitmap.Decode(before);
            // The bride breathes and the candles flicker between the two, so the rest of the picture is alike, not equal;
            // where the camera button was, the photo shows the studio behind it.
            Assert.True(PhotoTests.MeanDifference(screen, capture) < 6, $"the photo is not the frame on screen ({PhotoTests.MeanDifference(screen, capture):0.0})");
            Assert.True(RegionDifference(screen, capture, button) > 30, "the camera button is in the photo");
        }
    }

    [ClipboardWindowFact]
    public void Sharing_the_photo_puts_the_picture_itself_on_the_clipboard()
    {
        using var dir = new TempDir();
        using var player = new WindowPlayer(StudioScene.FreeMode, dir.File("data"));
        ToFinalView(player);
        player.Press("Canvas/SemiFinalGrid/PhotoBtn");
        player.WaitUntil("the photo's preview", () => player.Active("Canvas/PanelForCapture"));
        string photo = PhotoIn(dir);

        player.Press("Canvas/PanelForCapture/Buttons/ShareBtn");
        player.WaitUntil("the picture on the clipboard", () => player.Clipboard("image/png") is { Length: > 0 });
        Assert.Equal(File.ReadAllBytes(photo), player.Clipboard("image/png"));
    }

    private static double RegionDifference(SKBitmap a, SKBitmap b, (int X, int Y, int W, int H) r)
    {
        double sum = 0;
        int n = 0;
        for (int y = r.Y; y < r.Y + r.H; y++)
            for (int x = r.X; x < r.X + r.W; x++, n++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                sum += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
            }
        return sum / (3.0 * Math.Max(1, n));
    }
}

/// <summary>A window test of the share panel's picture on the clipboard: skipped, saying why, without xclip (or without a window).</summary>
public sealed class ClipboardWindowFactAttribute : FactAttribute
{
    public ClipboardWindowFactAttribute()
    {
        bool xclip = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(d => File.Exists(Path.Combine(d, "xclip")));
        Skip = WindowSkip.Why(realInput: true) ?? (xclip ? null : "xclip is not installed, so the picture on the clipboard is not tested");
    }
}
