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

        using var bmp = SKBitmap.Decode(path);
        Assert.Equal((540, 960), (bmp.Width, bmp.Height));
        var colours = new HashSet<SKColor>();
        for (int y = 0; y < bmp.Height; y += 4)
            for (int x = 0; x < bmp.Width; x += 4)
                colours.Add(bmp.GetPixel(x, y));
        Assert.True(colours.Count > 20, "the snapshot should hold more than a few flat colours");
    }
}
