using System.Numerics;

namespace BridalStudio.Desktop;

/// <summary>The part of a rect inside a pie wedge about its centre, as a fan polygon.</summary>
internal static class RadialWedge
{
    /// <summary>
    /// The centre of a w x h rect, then the rect's boundary points from <paramref name="startDegrees"/> along
    /// <paramref name="sweepDegrees"/> (positive is clockwise on screen, y down): the two cut points and the corners between.
    /// </summary>
    public static List<Vector2> Points(float w, float h, float startDegrees, float sweepDegrees)
    {
        var centre = new Vector2(w / 2, h / 2);
        var points = new List<Vector2> { centre };
        float sweep = Math.Clamp(MathF.Abs(sweepDegrees), 0, 360);
        float dir = sweepDegrees < 0 ? -1 : 1;
        points.Add(Boundary(w, h, startDegrees));
        var corners = new[] { new Vector2(w, 0), new Vector2(w, h), new Vector2(0, h), new Vector2(0, 0) }
            .Select(c => (Point: c, Along: Along(Degrees(c - centre), startDegrees, dir)))
            .Where(c => c.Along > 0 && c.Along < sweep)
            .OrderBy(c => c.Along);
        foreach (var c in corners) points.Add(c.Point);
        points.Add(Boundary(w, h, startDegrees + dir * sweep));
        return points;
    }

    private static float Degrees(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180 / MathF.PI;

    /// <summary>How far along the sweep (0 to 360) an angle lies.</summary>
    private static float Along(float angle, float start, float dir)
    {
        float a = (angle - start) * dir % 360;
        return a < 0 ? a + 360 : a;
    }

    private static Vector2 Boundary(float w, float h, float degrees)
    {
        float rad = degrees * MathF.PI / 180;
        float cx = MathF.Cos(rad), cy = MathF.Sin(rad);
        float tx = MathF.Abs(cx) < 1e-6f ? float.MaxValue : w / 2 / MathF.Abs(cx);
        float ty = MathF.Abs(cy) < 1e-6f ? float.MaxValue : h / 2 / MathF.Abs(cy);
        float t = MathF.Min(tx, ty);
        return new Vector2(w / 2 + cx * t, h / 2 + cy * t);
    }
}
