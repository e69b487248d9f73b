/*
 * Plays sounds from the kit through the engine's audio sources on a headless host, where time
 * moves only when a test calls Advance. The silent device lists what is playing, so the tests can
 * see a sound begin, end or loop. xUnit builds the class anew for each test, so each one gets its
 * own host.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Audio;

namespace BridalStudio.Tests.Audio;

public sealed class SoundKitClipTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private SilentAudioDevice Device => (SilentAudioDevice)_host.Runtime.AudioDevice;

    [Fact]
    public void A_kit_clip_carries_the_sound_and_plays_on_a_source_for_its_length()
    {
        var wave = SoundKit.Get("coin");
        var clip = SoundKit.Clip("coin");
        Assert.Same(clip, SoundKit.Clip("coin"));
        Assert.Equal(wave.Duration, clip.Length, 4);
        Assert.Equal(wave.ToWav(), clip.Wav);
        Assert.Equal(wave.ToFloats(), clip.Samples);

        var source = new GameObject("Coins").AddComponent<AudioSource>();
        source.PlayOneShot(clip);
        _host.Advance((float)wave.Duration * 0.5f);
        Assert.Equal(["coin"], Device.Playing);
        // Together with the half length above, this brings the time to one and a half lengths,
        // past the end of the clip.
        _host.Advance((float)wave.Duration);
        Assert.Empty(Device.Playing);
    }

    [Fact]
    public void Studio_music_keeps_playing_round_on_a_looping_source()
    {
        var music = new GameObject("GameMusic").AddComponent<AudioSource>();
        music.Clip = SoundKit.Clip("music/studio");
        music.Loop = SoundKit.Get("music/studio").Loops;
        music.Play();
        // Runs five seconds past the end, so only a source that has started over can still be
        // playing.
        _host.Advance(music.Clip.Length + 5);
        Assert.True(music.IsPlaying);
        Assert.Equal(2, music.Clip.Channels);
    }
}
