using System.Numerics;
using BenchmarkDotNet.Attributes;
using Raylib_cs;
using Texture2D = Raylib_cs.Texture2D;

namespace BridalStudio.Bench;

/// <summary>
/// A frame of 300 turned sprites in the window: the game's whole frame (tick, draw list, cached textures,
/// presenting) against a bare raylib loop drawing the same quads with the same textures. Target: at most
/// 1.2 times the bare frame. Needs a display (run under xvfb-run -a).
/// </summary>
[WindowJob(iterations: 300, warmups: 30)]
public class SpriteFrameBenchmark
{
    private WindowGame _game = null!;
    private Texture2D[] _textures = [];
    private List<(Vector2 Centre, float Size, float Rotation)> _quads = new();

    [GlobalSetup]
    public void Setup()
    {
        // Drawn every frame although nothing moves, and every sprite drawn rather than copied from the still layer:
        // this compares the drawing, not the window's rest.
        _game = new WindowGame(WindowGame.SpritesScene) { DrawEveryFrame = true };
        _game.Renderer.KeepsStillLayer = false;
        _quads = WindowGame.Quads();
        _textures = _game.SpriteTextures();
    }

    [Benchmark(Baseline = true)]
    public void BareRaylibFrame() => BareRaylib.Frame(_textures, _quads);

    [Benchmark]
    public void GameFrame() => _game.Frame();

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();
}
