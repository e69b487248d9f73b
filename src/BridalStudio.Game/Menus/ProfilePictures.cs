using BridalStudio.Engine;
using BridalStudio.Game.Art;

namespace BridalStudio.Game.Menus;

/// <summary>
/// The profile pictures the player chooses from, the one list that the hub's photos, the profile
/// page and every avatar show. Picture n (from 1, as "PicNo" stores it) is element n - 1; element 0 is
/// also the picture shown before any choice.
/// </summary>
public static class ProfilePictures
{
    public static int Count => UiSprites.ProfilePictureCount;

    /// <summary>Every picture in order, for a scene to hand to its photo arrays.</summary>
    public static Sprite?[] Photos() => Enumerable.Range(0, Count).Select(i => Sprites.Load(UiSprites.ProfilePictureRound(i))).ToArray();

    /// <summary>Picture <paramref name="number"/> (from 1), or null when there is no such picture.</summary>
    public static Sprite? Picture(int number) =>
        number >= 1 && number <= Count ? Sprites.Load(UiSprites.ProfilePictureRound(number - 1)) : null;

    /// <summary>The element of <paramref name="photos"/> for picture <paramref name="number"/>, or null outside the array.</summary>
    public static Sprite? Element(Sprite?[] photos, int number) =>
        number >= 1 && number <= photos.Length ? photos[number - 1] : null;
}
