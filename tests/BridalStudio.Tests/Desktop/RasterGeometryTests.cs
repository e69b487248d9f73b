/*
 * Checks the size rounding of the texture cache and the outline of a radial fill by their
 * properties, not by exact vertices or a table of buckets. A bucket must hold the wanted size,
 * stay close to it and map to itself. A wedge is a fan of points around the rect's centre, whose
 * area FanArea sums to compare with the expected share.
 */
using System.Numerics;
using BridalStudio.Desktop;

namespace BridalStudio.Tests.Desktop;

/// <summary>Size buckets of the texture cache and the wedge of a radial fill.</summary>
public sealed class RasterGeometryTests
{
    [Theory]
    [InlineData(0.5f)]
    [InlineData(5f)]
    [InlineData(99.5f)]
    [InlineData(1080f)]
    [InlineData(4000f)]
    public void A_bucket_holds_the_wanted_size_with_little_to_spare(float pixels)
    {
        int bucket = TextureCache.Bucket(pixels);
        Assert.True(bucket >= pixels, $"{bucket} < {pixels}");
        // The floor of 4 lets tiny sizes round up freely: 0.5 may take 4, while 99.5 may take no
        // more than 109.
        Assert.True(bucket <= Math.Max(4, pixels * 1.1f), $"{bucket} is far above {pixels}");
        Assert.Equal(bucket, TextureCache.Bucket(bucket));
    }

    [Fact]
    public void A_scale_tween_passes_through_few_buckets_and_huge_sizes_are_capped()
    {
        // The sizes run from 200 to 240 in 101 steps, so a tween reuses a few rasters instead of
        // asking for a new one each frame.
        var buckets = Enumerable.Range(0, 101).Select(i => TextureCache.Bucket(200 * (1 + i / 500f))).Distinct().Count();
        Assert.InRange(buckets, 2, 4);
        Assert.Equal(4096, TextureCache.Bucket(100_000));
        Assert.Equal(4, TextureCache.Bucket(float.NaN));
    }

    public static TheoryData<float, float, float, float, float> Wedges => new()
    {
        // width, height, start (degrees, 0 = right, -90 = top), sweep (positive clockwise), share of the rect
        { 100, 100, -90, 90, 0.25f },
        { 100, 100, -90, 45, 0.125f },
        { 100, 100, -90, 180, 0.5f },
        { 100, 100, -90, 270, 0.75f },
        { 100, 100, 0, -90, 0.25f },
        { 200, 100, -90, 180, 0.5f },
        { 200, 100, 180, 359.9f, 1f },
        { 200, 100, -90, 0, 0f },
    };

    [Theory]
    [MemberData(nameof(Wedges))]
    public void A_radial_wedge_covers_its_share_of_the_rect(float w, float h, float start, float sweep, float share)
    {
        var points = RadialWedge.Points(w, h, start, sweep);
        Assert.Equal(new Vector2(w / 2, h / 2), points[0]);
        Assert.All(points, p => Assert.True(p.X >= -0.01f && p.X <= w + 0.01f && p.Y >= -0.01f && p.Y <= h + 0.01f, $"{p} is outside the rect"));
        Assert.Equal(share, FanArea(points) / (w * h), 0.002f);
    }

    [Fact]
    public void A_wedge_cut_into_a_kept_list_replaces_what_it_held_and_allocates_nothing()
    {
        // Room for seven points: a wedge needing more would make the list grow, and the allocation
        // count below would no longer be zero.
        var kept = new List<Vector2>(7);
        RadialWedge.Points(200, 100, 180, 359.9f, kept);
        RadialWedge.Points(100, 100, -90, 135, kept);
        Assert.Equal(RadialWedge.Points(100, 100, -90, 135), kept);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) RadialWedge.Points(100, 100, i * 3.6f, 360 - i * 3.6f, kept);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_quarter_sweep_from_the_top_lies_right_of_centre_clockwise_and_left_counter_clockwise()
    {
        Assert.All(RadialWedge.Points(100, 100, -90, 90), p => Assert.True(p.X >= 49.99f && p.Y <= 50.01f, $"{p}"));
        Assert.All(RadialWedge.Points(100, 100, -90, -90), p => Assert.True(p.X <= 50.01f && p.Y <= 50.01f, $"{p}"));
    }

    private static float FanArea(List<Vector2> p)
    {
        float area = 0;
        for (int i = 1; i + 1 < p.Count; i++)
        {
            // The cross product is twice a triangle's area, and its absolute value makes both
            // sweep directions count. Around (50,50), the points (50,0), (100,0), (100,50) give
            // 1250 + 1250 = 2500, a quarter of 100 x 100.
            Vector2 a = p[i] - p[0], b = p[i + 1] - p[0];
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2;
        }
        return area;
    }
}
