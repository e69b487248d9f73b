using System.Collections;
using System.Numerics;
using BridalStudio.Engine;

namespace BridalStudio.Game.Studio;

/// <summary>
/// A star that now and then flies across the studio along the path "star_path1"; pressing it
/// (<see cref="star_gotopos.flyingstar_press"/>) counts a star on the bar. Each cycle: a 9 s wait, then the
/// 7 s flight with its trail on; the trail stops 8 s after the star set off, a second after it arrived.
/// </summary>
public sealed class flying_star : Component
{
    public const string PathName = "star_path1";
    public const float WaitSeconds = 9;
    public const float FlightSeconds = 7;
    public const float TrailSeconds = 8;

    public string[] paths = [PathName];
    public int randomno;

    /// <summary>The local points of the flight path, in flight order.</summary>
    public List<Vector3> pathPoints = new();

    public ParticleSystem? particles;

    protected override void Start() => StartRoutine(Fly());

    /// <summary>Starts the wait-and-fly cycle again from its beginning.</summary>
    public void RestartFlight()
    {
        StopAllRoutines();
        if (GameObject.ActiveInHierarchy) StartRoutine(Fly());
    }

    private IEnumerator Fly()
    {
        while (true)
        {
            yield return new WaitForSeconds(WaitSeconds);
            particles?.Play();
            // Drawn as the game always has, though every flight takes the one path.
            randomno = GameRandom.Int(0, Math.Max(0, paths.Length - 1));
            // Every flight starts at the path's beginning, not wherever the last one ended.
            if (pathPoints.Count > 0)
            {
                Transform.LocalPosition = pathPoints[0];
                Transform.LocalPathTo(pathPoints.Skip(1).ToList(), FlightSeconds, Ease.Linear);
            }
            // The flight runs by itself; the 8 s wait starts with it rather than after it.
            yield return new WaitForSeconds(TrailSeconds);
            particles?.Stop();
        }
    }
}
