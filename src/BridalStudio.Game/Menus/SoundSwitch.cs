using BridalStudio.Engine;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Menus;

/// <summary>
/// The game's one sound setting, as the title, the hub and the profile switch it: it lives in the run
/// state only, and the global volume and the switch's picture follow it.
/// </summary>
public static class SoundSwitch
{
    public static Sprite? OnSprite => Sprites.Load(UiSprites.SoundOn);

    public static Sprite? OffSprite => Sprites.Load(UiSprites.SoundOff);

    /// <summary>Turns the sound over; <paramref name="icon"/> shows the new state with <paramref name="on"/> or <paramref name="off"/>.</summary>
    public static void Toggle(Image? icon, Sprite? on = null, Sprite? off = null)
    {
        var run = GameManager.Instance;
        run.SoundOn = !run.SoundOn;
        AudioListener.Volume = run.SoundOn ? 1f : 0f;
        Show(icon, on, off);
    }

    /// <summary>Gives <paramref name="icon"/> the picture of the current setting.</summary>
    public static void Show(Image? icon, Sprite? on = null, Sprite? off = null)
    {
        if (icon != null) icon.Sprite = GameManager.Instance.SoundOn ? on ?? OnSprite : off ?? OffSprite;
    }
}
