using BenchmarkDotNet.Attributes;
using BridalStudio.Engine;
using BridalStudio.Game.Art;

namespace BridalStudio.Bench;

/// <summary>
/// Rasterising the whole bride kit (every worn layer, every dress part and hand piece, every
/// thumbnail) at the default 540 x 960 window, where the character box is drawn about half the
/// screen high; on one core and spread over all cores, as a loading screen would.
/// </summary>
[MemoryDiagnoser]
public class BrideKitBenchmarks
{
    private const float CharacterPixels = 480f;
    private const int ThumbPixels = 96;
    private (Sprite Sprite, int W, int H)[] _jobs = Array.Empty<(Sprite, int, int)>();

    [GlobalSetup]
    public void Register()
    {
        WardrobeArt.RegisterAll();
        float scale = CharacterPixels / CharacterBox.Height;
        var worn = WardrobeCatalogue.All.Select(i => i.WornPath)
            .Concat(CharacterLayers.BackToFront.Where(l => l.DefaultSprite != null).Select(l => l.DefaultSprite!))
            .Concat(CharacterLayers.DressParts.Select(WardrobePaths.Part))
            .Select(p => Sprites.Load(p)!)
            .Select(s => (s, (int)MathF.Ceiling(s.Width * scale), (int)MathF.Ceiling(s.Height * scale)));
        var thumbs = WardrobeCatalogue.All.Select(i => (Sprites.Load(i.ThumbPath)!, ThumbPixels, ThumbPixels));
        _jobs = worn.Concat(thumbs).ToArray();
    }

    [Benchmark]
    public int OneCore()
    {
        int pixels = 0;
        foreach (var (s, w, h) in _jobs)
            using (var bmp = s.Rasterise(w, h)) pixels += bmp.Width;
        return pixels;
    }

    [Benchmark]
    public int AllCores()
    {
        int pixels = 0;
        Parallel.ForEach(_jobs, job =>
        {
            using var bmp = job.Sprite.Rasterise(job.W, job.H);
            Interlocked.Add(ref pixels, bmp.Width);
        });
        return pixels;
    }
}
