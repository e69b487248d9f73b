/*
 * Checks audio playback against a silent device that reports what is sounding by clip name, so
 * nothing has to be heard. The playback tests put sources on game objects, move time with the
 * host's Advance, and compare each source's IsPlaying with the device's Playing and Played lists.
 * The WAV tests need no source: they turn samples into file bytes and back. xUnit builds a new
 * instance of the class for each test case, so each one gets its own host, disposed afterwards.
 */
using BridalStudio.Engine;

namespace BridalStudio.Tests.Engine;

public sealed class AudioTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private SilentAudioDevice Device => (SilentAudioDevice)_host.Runtime.AudioDevice;

    /// <summary>
    /// The samples are zeros at 8000 Hz, so 0.5 seconds makes an array of 4000.
    /// </summary>
    private static AudioClip Tone(string name, float seconds) => new(name, new float[(int)(seconds * 8000)], 8000);

    [Fact]
    public void A_clip_plays_for_its_length_in_real_time_and_a_looping_one_until_stopped()
    {
        var src = new GameObject("Music").AddComponent<AudioSource>();
        src.Clip = Tone("tap", 0.5f);
        src.Play();
        var music = new GameObject("Loop").AddComponent<AudioSource>();
        music.Clip = Tone("theme", 0.5f);
        music.Loop = true;
        music.Play();
        // With game time frozen, the tap can only end if clips run on real time.
        Time.TimeScale = 0f;

        _host.Advance(0.25f);
        Assert.True(src.IsPlaying);
        // 0.25 + 0.3 = 0.55 s passes the 0.5 s end of both clips; only Loop keeps the theme going.
        _host.Advance(0.3f);
        Assert.False(src.IsPlaying);
        Assert.True(music.IsPlaying);
        Assert.Equal(new[] { "theme" }, Device.Playing);

        music.Stop();
        Assert.False(music.IsPlaying);
        Assert.Equal(new[] { "tap", "theme" }, Device.Played);
    }

    [Fact]
    public void Pausing_holds_the_remaining_length_and_disabling_or_destroying_the_source_stops_it()
    {
        var src = new GameObject("Src").AddComponent<AudioSource>();
        src.Clip = Tone("long", 1f);
        src.Play();
        _host.Advance(0.5f);
        src.Pause();
        // Two seconds would outlast the clip if pausing did not hold its remaining 0.5 s. A paused
        // source still counts as playing.
        _host.Advance(2f);
        Assert.True(src.IsPlaying);
        src.UnPause();
        _host.Advance(0.6f);
        Assert.False(src.IsPlaying);

        src.Play();
        // The clip and the one-shot sound together here, so the empty list shows that deactivating
        // stops both.
        src.PlayOneShot(Tone("coin", 1f));
        src.GameObject.SetActive(false);
        Assert.Empty(Device.Playing);

        src.GameObject.SetActive(true);
        src.Play();
        GameObject.Destroy(src.GameObject);
        Assert.Empty(Device.Playing);
    }

    [Fact]
    public void Play_on_awake_and_the_global_controls_reach_every_voice()
    {
        var go = new GameObject("Sfx");
        // Kept inactive during setup, so that activation finds the clip and PlayOnAwake already
        // set.
        go.SetActive(false);
        var src = go.AddComponent<AudioSource>();
        src.Clip = Tone("celebration", 5f);
        src.PlayOnAwake = true;
        src.Volume = 0.5f;
        go.SetActive(true);
        Assert.True(src.IsPlaying);

        AudioListener.Volume = 3f;
        Assert.Equal(1f, AudioListener.Volume);
        AudioListener.Pause = true;
        Assert.Empty(Device.Playing);
        // Six seconds exceed the 5 s clip, so its return shows that the global pause holds the
        // position.
        _host.Advance(6f);
        AudioListener.Pause = false;
        Assert.Equal(new[] { "celebration" }, Device.Playing);

        src.Mute = true;
        Assert.Equal(0f, Device.VolumeOf(1));
    }

    [Fact]
    public void Wav_bytes_round_trip_and_bad_bytes_get_a_clear_message()
    {
        var samples = new[] { 0f, 0.5f, -0.5f, 1f, -1f, 0.25f };
        var clip = new AudioClip("beep", samples, 22050, 2);
        var back = AudioClip.FromWav("beep", clip.Wav);

        // Six interleaved samples in two channels make three frames, and the length counts frames:
        // 3 / 22050 s.
        Assert.Equal((22050, 2, 3), (back.SampleRate, back.Channels, back.FrameCount));
        Assert.Equal(3f / 22050f, back.Length, 6);
        for (int i = 0; i < samples.Length; i++) Assert.Equal(samples[i], back.Samples[i], 3);

        var ex = Assert.Throws<FormatException>(() => AudioClip.FromWav("junk", "not a sound"u8.ToArray()));
        Assert.Contains("junk", ex.Message);
        var truncated = clip.Wav[..30];
        Assert.Throws<FormatException>(() => AudioClip.FromWav("cut", truncated));
    }

    [Theory]
    [InlineData(1, 8)]
    [InlineData(2, 8)]
    [InlineData(2, 7)]
    public void A_clip_made_from_16_bit_samples_is_the_one_its_wav_file_reads_back_as(int channels, int count)
    {
        // Both ends of the 16-bit range are included; -32768 has no positive counterpart.
        short[] all = [0, 1, -1, short.MaxValue, short.MinValue, 12345, -23456, 7];
        var samples = all[..count];
        var clip = AudioClip.FromPcm16("tone", samples, 22050, channels);
        // A sample left over from a whole frame is dropped, from the clip and from its file alike.
        var wav = AudioClip.EncodeWav(samples[..(count / channels * channels)], 22050, channels);
        var read = AudioClip.FromWav("tone", wav);

        Assert.Equal(wav, clip.Wav);
        Assert.Equal(read.Samples, clip.Samples);
        Assert.Equal((read.SampleRate, read.Channels, read.FrameCount), (clip.SampleRate, clip.Channels, clip.FrameCount));
        Assert.Equal(count / channels, clip.FrameCount);
    }
}
