using BridalStudio.Engine;

namespace BridalStudio.Game.Studio;

public partial class DressUp
{
    /// <summary>Plays the one-shot sounds of the studio (clicks and put-on sounds).</summary>
    public AudioSource? SoundSource;

    /// <summary>The four button clicks.</summary>
    public AudioClip[] SoundsArray = [];

    /// <summary>The five sounds of an item being put on.</summary>
    public AudioClip[] TaskArray = [];

    public AudioSource? CloseSound;
    public AudioSource? SelectionMusic;
    public AudioSource? GameMusic;

    public void TaskPlay() => PlayOneOf(TaskArray);

    public void SoundsPlay() => PlayOneOf(SoundsArray);

    private void PlayOneOf(AudioClip[] clips)
    {
        if (clips.Length == 0) return;
        // A clip still being made is a silent slot.
        if (clips[GameRandom.Int(0, clips.Length - 1)] is { } clip) SoundSource?.PlayOneShot(clip);
    }
}
