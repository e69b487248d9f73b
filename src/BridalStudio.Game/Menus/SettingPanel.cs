using BridalStudio.Engine;

namespace BridalStudio.Game.Menus;

/// <summary>The settings page: each time it shows, its sound icon shows whether the sound is on.</summary>
public sealed class SettingPanel : Component
{
    public const string SoundObjectName = "sound";

    /// <summary>The page's own sound switch; without one, the scene object named "sound".</summary>
    public GameObject? sound;

    protected override void OnEnable() => SoundSwitch.Show(SoundIcon());

    /// <summary>The page's sound switch.</summary>
    public void soundsclick() => SoundSwitch.Toggle(SoundIcon());

    // The page's own switch first: the profile page on the same hub has a "sound" too.
    private Image? SoundIcon() => (sound ?? GameObject.Find(SoundObjectName))?.GetComponent<Image>();
}
