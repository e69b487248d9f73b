using BridalStudio.Engine;
using BridalStudio.Game.Art;

namespace BridalStudio.Tests.Studio;

/// <summary>
/// The studio's camera moves on the bride: the score presentation while a look is judged, and the way back to
/// her place (scale 0.64, 264 canvas units above the centre) whatever the judgement and the final view did.
/// </summary>
public sealed class CameraTests : IDisposable
{
    private const float RestScale = 0.64f;
    private const float RestY = -264f;

    private readonly StudioPlayer _player = new();

    public void Dispose() => _player.Dispose();

    private HeadlessHost Host => _player.Host;

    /// <summary>The bride's size and height on the canvas, measured from the canvas centre.</summary>
    private (float Scale, float Y) Pose()
    {
        var bride = _player.Studio.character!.Transform;
        var canvas = _player.Studio.MainCharacter!.Transform.Parent!;
        return (bride.LossyScale.X, bride.Position.Y - canvas.Position.Y);
    }

    private void AssertAtRest()
    {
        var (scale, y) = Pose();
        Assert.Equal(RestScale, scale, 3);
        Assert.Equal(RestY, y, 1);
    }

    [Fact]
    public void While_a_look_is_judged_the_bride_stands_a_tenth_smaller_and_raised()
    {
        _player.Wear(WardrobeCategory.Dress);
        _player.Tap("DoneBtn");
        Host.Advance(1f);

        var (scale, y) = Pose();
        Assert.Equal(RestScale * 0.9f, scale, 3);
        Assert.Equal(RestY - 60, y, 1);
    }

    [Fact]
    public void After_a_failed_look_the_bride_is_back_in_her_place()
    {
        _player.Done();
        Assert.True(_player.Showing("FailedPanel"));
        _player.Tap("Okay");
        Host.Advance(1f);

        AssertAtRest();
    }

    [Fact]
    public void The_final_view_shows_the_whole_bride_and_Back_brings_her_to_her_place()
    {
        _player.Wear(WardrobeCategory.Dress);
        _player.Done();
        // The congratulation panel's Continue button grows in after 4 s.
        Host.Advance(4.5f);
        _player.Tap("Continue");
        Host.Advance(1.5f);

        Assert.True(_player.Showing("SemiFinalGrid"));
        Assert.Equal("FullCharShow", _player.Studio.MainObj!.CurrentState);
        AssertAtRest();

        _player.Tap("BackBtn");
        Host.Advance(1f);

        Assert.True(_player.Showing("MainGrid"));
        AssertAtRest();
    }
}
