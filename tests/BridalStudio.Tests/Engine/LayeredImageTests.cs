/*
 * Checks how an image with PlaceBySpriteOffset set turns into draw commands. The tests build a
 * canvas and its images on a fresh headless host, then read the sprite commands straight from
 * DrawList.Build without stepping a frame. The expected rect follows the sprite's own offset and
 * size, not the 1000 by 1800 layer around it.
 */
using System.Numerics;
using BridalStudio.Engine;
using static BridalStudio.Tests.Engine.UiTestScene;

namespace BridalStudio.Tests.Engine;

/// <summary>Layered art: an image that places its sprite by the sprite's own offset and size inside its rect.</summary>
public sealed class LayeredImageTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Sprite Piece(float x, float y, float w, float h) => new("piece", w, h, _ => { }) { Offset = new Vector2(x, y) };

    [Theory]
    [InlineData(1f, 100, 200, 300, 400)]
    [InlineData(0.5f, 50, 100, 150, 200)]
    public void The_sprite_sits_at_its_offset_in_the_rect_scaled_with_it(float scale, float x, float y, float w, float h)
    {
        var layer = Image(Canvas(), "Layer", 0, 0, 1000, 1800);
        layer.Transform.LocalScale = new Vector3(scale, scale, 1);
        // With the layer moved to the origin, the expected numbers are the sprite's own times the
        // scale: at 0.5, offset (100, 200) and size 300 by 400 become (50, 100, 150, 200).
        layer.Transform.Position = Vector3.Zero;
        layer.PlaceBySpriteOffset = true;
        layer.Sprite = Piece(100, 200, 300, 400);

        var command = Assert.Single(DrawList.Build().Commands.OfType<SpriteCommand>());

        Assert.Equal(new Rect(x, y, w, h), command.Rect);
    }

    [Fact]
    public void A_layer_without_a_sprite_draws_nothing_where_a_plain_image_draws_a_solid_rect()
    {
        var canvas = Canvas();
        Image(canvas, "Layer", 0, 0, 1000, 1800).PlaceBySpriteOffset = true;
        Image(canvas, "Plain", 0, 0, 100, 100);

        // Both images are on the canvas, so Single fails if the empty layer adds a command of its
        // own.
        var command = Assert.Single(DrawList.Build().Commands.OfType<SpriteCommand>());

        Assert.Equal(new Rect(0, 0, 100, 100), command.Rect);
    }
}
