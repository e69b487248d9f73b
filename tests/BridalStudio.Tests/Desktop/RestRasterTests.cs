using System.Numerics;
using BridalStudio.Desktop;
using BridalStudio.Engine;
using BridalStudio.Game.Core;
using BridalStudio.Game.Scenes;
using BridalStudio.Game.Studio;
using BridalStudio.Testing;

namespace BridalStudio.Tests.Desktop;

/// <summary>
/// A picture being scaled by a tween asks the window for the raster of its resting size, which the GPU stretches;
/// at rest it asks for its exact size.
/// </summary>
public sealed class RestRasterTests
{
    /// <summary>The raster sizes a window at <paramref name="pixelsPerUnit"/> would ask for, per sprite or text of the brief's card.</summary>
    private sealed class AskedSizes(float pixelsPerUnit)
    {
        public readonly Dictionary<object, HashSet<(int, int)>> Now = new();
        public readonly Dictionary<object, HashSet<(int, int)>> ByDrawnSize = new();
        /// <summary>Pictures drawn under a scale that never comes to rest (a pulse looping for ever).</summary>
        public readonly HashSet<object> Swinging = new();

        public void Record(DrawList list, HashSet<object> pictures)
        {
            foreach (var command in list.Commands)
            {
                if (command is SpriteCommand { Sprite: { } sprite } s && pictures.Contains(sprite) && !s.PaintRect.IsEmpty)
                {
                    Add(Now, sprite, s.RasterPixels(pixelsPerUnit));
                    if (s.RasterScale != Vector2.One) Swinging.Add(sprite);
                    Add(ByDrawnSize, sprite, new Vector2(s.PaintRect.Width, s.PaintRect.Height) * pixelsPerUnit);
                }
                else if (command is TextCommand { Layout: { Width: > 0, Height: > 0 } key } t && pictures.Contains(key))
                {
                    Add(Now, key, t.RasterPixelsPerUnit(pixelsPerUnit) * 1024);
                    if (t.RasterScale != Vector2.One) Swinging.Add(key);
                    Add(ByDrawnSize, key, new Vector2(t.Rect.Width / key.Width, t.Rect.Height / key.Height) * pixelsPerUnit * 1024);
                }
            }
        }

        private static void Add(Dictionary<object, HashSet<(int, int)>> sizes, object picture, Vector2 pixels)
        {
            if (!sizes.TryGetValue(picture, out var set)) sizes[picture] = set = new();
            set.Add((TextureCache.Bucket(pixels.X), TextureCache.Bucket(pixels.Y)));
        }
    }

    private static HashSet<object> PicturesUnder(GameObject root)
    {
        var pictures = new HashSet<object>();
        foreach (var image in root.GetComponentsInChildren<Image>(true))
            if (image.Sprite != null) pictures.Add(image.Sprite);
        foreach (var label in root.GetComponentsInChildren<Label>(true)) pictures.Add(label.LayoutKey);
        return pictures;
    }

    /// <summary>Loads a scene and finds, within a second, the popup it scales in, and tells while its scale is moving.</summary>
    private static (Transform Popup, Func<bool> Moving) Opening(GameWorld world, string popup)
    {
        var play = new StudioPlayer(world);
        play.Host.Load(popup == "brief" ? StudioScene.FreeMode : SceneFlow.MainSelection);
        for (int i = 0; i < 60; i++)
        {
            play.Host.Frame();
            if (popup == "brief" && GameObject.FindObjectOfType<DressUp>()?.DescriptionPanel?.Transform.GetChild(0) is { } content
                && content.IsTweening())
                return (content, () => content.IsTweening());
            if (popup == "card" && GameObject.Find(CardName) is { } card
                && card.GetComponent<Animator>() is { IsPlaying: true } enter)
                return (card.Transform, () => enter.IsPlaying);
        }
        throw new InvalidOperationException($"The {popup} did not scale in.");
    }

    private const string CardName = "FreeModeBtn";

    [Theory]
    // the studio brief pops in by a tween, a hub card bounces in by its animator; the window's pixels per canvas unit
    [InlineData("brief", 0.5f)]
    [InlineData("brief", 1f)]
    [InlineData("card", 0.5f)]
    [InlineData("card", 1f)]
    public void A_popup_scaling_in_asks_for_one_raster_per_picture_its_resting_one(string popup, float pixelsPerUnit)
    {
        using var world = new GameWorld();
        var (content, moving) = Opening(world, popup);
        var pictures = PicturesUnder(content.GameObject);
        var asked = new AskedSizes(pixelsPerUnit);
        var list = new DrawList();
        int frames = 0;
        while (moving() && frames++ < 120)
        {
            asked.Record(list.Rebuild(), pictures);
            world.Host.Frame();
        }
        Assert.False(moving());
        Assert.Null(content.RestScale);

        // At rest every picture is drawn at its exact size (but those of a pulse looping for ever, at its largest), and
        // that is the one raster the scale-in asked for.
        var atRest = new AskedSizes(pixelsPerUnit);
        atRest.Record(list.Rebuild(), pictures);
        Assert.NotEmpty(atRest.Now);
        foreach (var (picture, sizes) in atRest.Now)
        {
            if (!atRest.Swinging.Contains(picture)) Assert.Equal(atRest.ByDrawnSize[picture], sizes);
            Assert.Equal(sizes, asked.Now[picture]);
            // Painted at the size it was drawn, the same picture took a raster at several sizes.
            Assert.True(asked.ByDrawnSize[picture].Count > 1, $"{picture}: {asked.ByDrawnSize[picture].Count} sizes by the drawn size");
        }
    }

    [Theory]
    // from, to, loops (-1 for ever, as a yoyo), the scale it rests at
    [InlineData(0f, 1f, 1, 1f)]
    [InlineData(1f, 0f, 1, 1f)]
    [InlineData(1f, 1.1f, -1, 1.1f)]
    [InlineData(1.1f, 1f, -1, 1.1f)]
    public void A_scale_tween_rests_at_its_end_or_where_it_left_and_a_yoyo_at_its_larger_size(float from, float to, int loops, float rest)
    {
        using var host = new HeadlessHost();
        var panel = new GameObject("Panel").Transform;
        var child = new GameObject("Child").Transform;
        child.SetParent(panel);
        panel.Size = child.Size = new Vector2(200, 100);
        panel.LocalPosition = new Vector3(540, 960, 0);
        panel.LocalScale = new Vector3(from);
        var tween = panel.ScaleTo(to, 1f);
        if (loops < 0) tween.Yoyo();
        host.Advance(0.3f);

        Assert.Equal(new Vector3(rest), panel.RestScale);
        Assert.Null(child.RestScale);
        tween.Kill();
        Assert.Null(panel.RestScale);
    }

    [Fact]
    public void An_animator_marks_what_it_scales_until_its_state_stops_a_looping_pulse_at_its_largest()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Pulse");
        var animator = go.AddComponent<Animator>();
        animator.AddState(new AnimationClip("Pulse")
            .Scale(new Vector3(1.2f), 0.2f, 0.5f, from: Vector3.One)
            .Scale(Vector3.One, 0.7f, 0.5f)
            .Loop());
        animator.AddState(new AnimationClip("Shrink").Scale(Vector3.Zero, 0f, 0.5f));
        animator.Play("Pulse");

        // Marked from the state's start, through the delay before its first step.
        Assert.Equal(new Vector3(1.2f), go.Transform.RestScale);
        host.Advance(1f);
        Assert.Equal(new Vector3(1.2f), go.Transform.RestScale);
        animator.Stop();
        Assert.Null(go.Transform.RestScale);

        // Shrinking to nothing, it rests where it left; once the state ends it is at rest.
        animator.Play("Shrink");
        var from = go.Transform.LocalScale;
        host.Advance(0.2f);
        Assert.Equal(from, go.Transform.RestScale);
        host.Advance(0.5f);
        Assert.False(animator.IsPlaying);
        Assert.Null(go.Transform.RestScale);
    }
}
