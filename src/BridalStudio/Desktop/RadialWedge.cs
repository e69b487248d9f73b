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
        var points = new List<Vector2>(7);
        Points(w, h, startDegrees, sweepDegrees, points);
        return points;
    }

    /// <summary>The same points written into <paramref name="points"/> (cleared first): a radial fill is cut every frame it is drawn, so nothing is allocated.</summary>
    public static void Points(float w, float h, float startDegrees, float sweepDegrees, List<Vector2> points)
    {
        points.Clear();
        var centre = new Vector2(w / 2, h / 2);
        points.Add(centre);
        float sweep = Math.Clamp(MathF.Abs(sweepDegrees), 0, 360);
        float dir = sweepDegrees < 0 ? -1 : 1;
        points.Add(Boundary(w, h, startDegrees));
        // The corners inside the sweep, in the order the sweep meets them.
        Span<Vector2> corners = [new Vector2(w, 0), new Vector2(w, h), new Vector2(0, h), new Vector2(0, 0)];
        Span<float> along = stackalloc float[4];
        int inside = 0;
        foreach (var corner in corners)
        {
            float a = Along(Degrees(corner - centre), startDegrees, dir);
            if (!(a > 0 && a < sweep)) continue;
            int at = inside++;
            while (at > 0 && along[at - 1] > a)
            {
                along[at] = along[at - 1];
                corners[at] = corners[at - 1];
                at--;
            }
            along[at] = a;
            corners[at] = corner;
        }
        for (int i = 0; i < inside; i++) points.Add(corners[i]);
        points.Add(Boundary(w, h, startDegrees + dir * sweep));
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
