using System.Collections;
using System.Numerics;
using BridalStudio.Engine;

namespace BridalStudio.Game.Studio;

/// <summary>
/// A star that now and then flies across the studio along the path "star_path1"; pressing it
/// (<see cref="star_gotopos.flyingstar_press"/>) counts a star on the bar.
/// </summary>
public sealed class flying_star : Component
{
    public const string PathName = "star_path1";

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
            yield return new WaitForSeconds(9);
            particles?.Play();
            // Drawn as the game always has, though every flight takes the one path.
            randomno = GameRandom.Int(0, Math.Max(0, paths.Length - 1));
            // Every flight starts at the path's beginning, not wherever the last one ended.
            if (pathPoints.Count > 0)
            {
                Transform.LocalPosition = pathPoints[0];
                Transform.LocalPathTo(pathPoints.Skip(1).ToList(), 7f, Ease.Linear);
            }
            yield return new WaitForSeconds(7);
            yield return new WaitForSeconds(8);
            particles?.Stop();
        }
    }
}
