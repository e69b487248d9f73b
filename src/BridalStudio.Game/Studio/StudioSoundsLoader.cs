using BridalStudio.Engine;
using BridalStudio.Game.Audio;

namespace BridalStudio.Game.Studio;

/// <summary>
/// Makes the studio controller's sounds on a worker thread and hands them over once they are ready,
/// so a scene that opens straight from the hub never stops a frame to render its music. Until then
/// the taps are silent; the music starts when it arrives.
/// </summary>
public sealed class StudioSoundsLoader : Component
{
    public DressUp? Studio;

    public string MusicName = "music/selection";

    public string CloseName = "close";

    private Task<(AudioClip[] Clicks, AudioClip[] Tasks, AudioClip Close, AudioClip Music)>? _making;

    protected override void Start()
    {
        string music = MusicName, close = CloseName;
        // Until the clips arrive the taps draw their click as they will afterwards, silently: a tap draws from the
        // game's one random source whether or not its sound is ready, so a run stays the same for the same seed.
        if (Studio != null)
        {
            Studio.SoundsArray = new AudioClip[SoundKit.Clicks.Count];
            Studio.TaskArray = new AudioClip[SoundKit.Tasks.Count];
        }
        _making = Task.Run(() => (
            SoundKit.Clicks.Select(s => s.Clip).ToArray(),
            SoundKit.Tasks.Select(s => s.Clip).ToArray(),
            SoundKit.Clip(close),
            SoundKit.Clip(music)));
    }

    protected override void Update()
    {
        if (_making is not { IsCompleted: true } making) return;
        Enabled = false;
        if (!making.IsCompletedSuccessfully)
        {
            Log.Warning($"The studio's sounds could not be made: {making.Exception?.GetBaseException().Message}");
            return;
        }
        var (clicks, tasks, closeClip, music) = making.Result;
        if (Studio == null) return;
        Studio.SoundsArray = clicks;
        Studio.TaskArray = tasks;
        if (Studio.CloseSound != null) Studio.CloseSound.Clip = closeClip;
        if (Studio.GameMusic is { } source)
        {
            source.Clip = music;
            source.Loop = true;
            source.Play();
        }
    }
}
