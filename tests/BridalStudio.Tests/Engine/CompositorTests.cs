/*
 * Checks the pixels that come out of a composed scene. Each test places objects in canvas units,
 * 1080 by 1920, runs one host frame so the scene is ready, and then gets a picture by saving a
 * snapshot, rendering a freshly built draw list or reading the screen into a texture. Colours are
 * then sampled at chosen points, in two of the tests through At, which accounts for scaling and
 * margins. Fonts are registered in the constructor, before a test creates its labels.
 */
using BridalStudio.Engine;
using BridalStudio.Game;
using SkiaSharp;
using static BridalStudio.Tests.Engine.UiTestScene;

namespace BridalStudio.Tests.Engine;

public sealed class CompositorTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public CompositorTests() => GameFonts.Register();

    public void Dispose() => _host.Dispose();

    private static Label Text(GameObject parent, string name, string text, float x, float y, float w, float h, Color color, float size = 64)
    {
        var label = Rect(parent, name, x, y, w, h).AddComponent<Label>();
        label.Text = text;
        label.Color = color;
        label.FontSize = size;
        return label;
    }

    [Fact]
    public void A_scene_with_labels_in_three_languages_composites_to_a_picture()
    {
        var canvas = Canvas();
        Image(canvas, "Background", 0, 0, 1080, 1920, Color.FromBytes(255, 228, 240));
        Image(canvas, "Card", 90, 200, 900, 1300, Color.White);
        Text(canvas, "English", "Bridal Studio", 90, 260, 900, 200, Color.FromBytes(200, 30, 120), 96);
        Text(canvas, "Hindi", "हिन्दी सिक्के", 90, 520, 900, 220, Color.FromBytes(40, 40, 160), 90);
        Text(canvas, "Urdu", "اردو میں سکے", 90, 800, 900, 300, Color.FromBytes(20, 110, 60), 80);
        var bar = Image(canvas, "Bar", 140, 1200, 800, 80, Color.FromBytes(251, 48, 170));
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.5f;
        var timer = Image(canvas, "Timer", 440, 1320, 160, 160, Color.FromBytes(90, 160, 250));
        timer.FillMethod = FillMethod.Radial360;
        timer.FillAmount = 0.75f;
        _host.Frame();

        var path = Path.Combine(AppContext.BaseDirectory, "snapshots", "three-languages.png");
        Compositor.SaveSnapshot(path);

        // Decoding the saved file, not a bitmap in memory, shows that a readable picture reached
        // the disk.
        using var bmp = SKBitmap.Decode(path);
        Assert.Equal((540, 960), (bmp.Width, bmp.Height));
        var colours = new HashSet<SKColor>();
        for (int y = 0; y < bmp.Height; y += 4)
            for (int x = 0; x < bmp.Width; x += 4)
                colours.Add(bmp.GetPixel(x, y));
        // The scene sets only seven colours, so passing 20 takes blended pixels, such as those at
        // the edges of glyphs and of the radial timer.
        Assert.True(colours.Count > 20, "the snapshot should hold more than a few flat colours");
    }

    /// <summary>
    /// Goes through the letterbox fit for the bitmap's own size, so tests can keep to canvas units.
    /// In a 540 x 960 bitmap, canvas (500, 1150) becomes pixel (250, 575).
    /// </summary>
    private static SKColor At(SKBitmap bmp, float canvasX, float canvasY)
    {
        var p = Letterbox.Fit(bmp.Width, bmp.Height).ToPixels(new System.Numerics.Vector2(canvasX, canvasY));
        return bmp.GetPixel((int)p.X, (int)p.Y);
    }

    /// <summary>
    /// The bar spans x 140 to 940 and y 800 to 1200, so half a fill ends at x 540 or y 1000. The
    /// sample points 300 and 700 lie on either side of the first.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Default, 300, 700)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 700, 300)]
    [InlineData(FillMethod.Vertical, FillOrigin.Default, 500, 500)]
    public void Half_a_filled_bar_is_drawn_and_the_other_half_is_not(FillMethod method, FillOrigin origin, float filledX, float emptyX)
    {
        var canvas = Canvas();
        var bar = Image(canvas, "Bar", 140, 800, 800, 400, Color.Red);
        bar.FillMethod = method;
        bar.FillOrigin = origin;
        bar.FillAmount = 0.5f;
        _host.Frame();

        using var bmp = Compositor.Render(DrawList.Build());

        // A default vertical fill rises from the bottom. As y grows downwards, 1150 lies in the
        // filled half and 850 in the empty one; the x values of the case are not used.
        if (method == FillMethod.Vertical)
        {
            Assert.Equal(SKColors.Red, At(bmp, 500, 1150));
            Assert.Equal(SKColors.Black, At(bmp, 500, 850));
        }
        else
        {
            Assert.Equal(SKColors.Red, At(bmp, filledX, 1000));
            Assert.Equal(SKColors.Black, At(bmp, emptyX, 1000));
        }
    }

    [Fact]
    public void Sprites_are_tinted_and_clipped_to_their_scroll_view_and_the_canvas_is_letterboxed()
    {
        // With a white sprite the drawn pixel is the tint itself.
        var white = new Sprite("white", 10, 10, c => c.Clear(SKColors.White));
        var canvas = Canvas();
        // The view covers only the left half of the canvas while its tile is full width, so black
        // at x 800 can only come from clipping.
        var view = Image(canvas, "View", 0, 0, 540, 1920, Color.Clear).GameObject.AddComponent<ScrollView>();
        var tile = Image(view.GameObject, "Tile", 0, 0, 1080, 1920, Color.FromBytes(0, 0, 255));
        tile.Sprite = white;
        _host.Frame();

        using var bmp = Compositor.Render(DrawList.Build(), 1000, 960);

        Assert.Equal(new SKColor(0, 0, 255), At(bmp, 200, 900));
        Assert.Equal(SKColors.Black, At(bmp, 800, 900));
        Assert.Equal(SKColors.Black, bmp.GetPixel(50, 480));
        // Height limits the scale to 960 / 1920 = 0.5, which makes the canvas 540 pixels wide and
        // leaves (1000 - 540) / 2 = 230 on each side. Pixel x 50 above therefore falls in the
        // margin.
        Assert.Equal(230, Letterbox.Fit(1000, 960).OffsetX);
    }

    [Fact]
    public void A_screen_capture_reads_the_composited_frame_and_survives_a_png_round_trip()
    {
        var canvas = Canvas();
        Image(canvas, "Left", 0, 0, 540, 1920, Color.FromBytes(250, 40, 170));
        Image(canvas, "Right", 540, 0, 540, 1920, Color.FromBytes(20, 200, 90));
        _host.Frame();

        var shot = new Texture2D(Screen.Width, Screen.Height);
        shot.ReadPixels(new Rect(0, 0, Screen.Width, Screen.Height), 0, 0);
        shot.Apply();
        // Starts at a different size on purpose: loading has to resize the texture to the picture.
        var copy = new Texture2D(2, 2);
        bool loaded = copy.LoadImage(shot.EncodeToPNG());

        Assert.True(loaded);
        Assert.Equal((540, 960), (copy.Width, copy.Height));
        Assert.Equal(Color.FromBytes(250, 40, 170), copy.GetPixel(100, 500));
        Assert.Equal(Color.FromBytes(20, 200, 90), copy.GetPixel(440, 500));
        Assert.False(copy.LoadImage(new byte[] { 1, 2, 3 }));
        // A failed load returns false and leaves the width as it was.
        Assert.Equal(540, copy.Width);
    }
}
