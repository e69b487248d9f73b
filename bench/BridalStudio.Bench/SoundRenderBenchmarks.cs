using BenchmarkDotNet.Attributes;
using BridalStudio.Game.Audio;

namespace BridalStudio.Bench;

/// <summary>
/// Making a sound from nothing: a click under 5 ms, a jingle under 250 ms, a music loop under 1 s,
/// so that <see cref="SoundKit.WarmUp"/> has the whole kit ready a couple of seconds after start.
/// </summary>
[MemoryDiagnoser]
public class SoundRenderBenchmarks
{
    [Params("click/1", "task/1", "appreciation/5", "celebration", "music/selection", "music/studio")]
    public string Name { get; set; } = "";

    [Benchmark]
    public int Render() => SoundKit.Render(Name).Frames;
}
