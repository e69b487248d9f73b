using BridalStudio.Engine;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Menus;

/// <summary>The profile picture chooser: one tick per picture, the chosen picture shown on the page and on the hub's avatar.</summary>
public sealed class PictureSelection : Component
{
    /// <summary>One tick mark per picture, picture n at element n - 1.</summary>
    public GameObject?[] Ticks = [];

    /// <summary>The profile page's picture; its first child is the placeholder.</summary>
    public Image? MyPic;

    /// <summary>The hub's avatar image, which follows a new choice at once (none outside the hub).</summary>
    public Image? Avatarimg;

    protected override void OnEnable()
    {
        bool chosen = PlayerKeys.PicTrue.Get() == 1;
        int number = chosen ? PlayerKeys.PicNo.Get() : 1;
        if (number < 1 || number > Ticks.Length) number = 1;
        Tick(number)?.SetActive(true);
        if (MyPic != null && ProfilePictures.Picture(number) is { } picture) MyPic.Sprite = picture;
    }

    public void SelectPic(int picno)
    {
        // The chooser's buttons pass only their own numbers; anything else would store a picture that is not there.
        if (ProfilePictures.Picture(picno) == null)
        {
            Log.Warning($"PictureSelection: there is no profile picture {picno}.");
            return;
        }
        foreach (var tick in Ticks) tick?.SetActive(false);
        Tick(picno)?.SetActive(true);
        GameManager.Instance.PhotoNo = picno;
        PlayerKeys.PicNo.Set(picno);
        if (MyPic != null)
        {
            MyPic.Sprite = ProfilePictures.Picture(picno);
            ProfilePanel.ShowWithoutPlaceholder(MyPic);
        }
        PlayerKeys.PicTrue.Set(1);
        if (Avatarimg != null) Avatarimg.Sprite = ProfilePictures.Picture(PlayerKeys.PicNo.Get());
        GameManager.Instance.PicSelected = true;
    }

    private GameObject? Tick(int number) => number >= 1 && number <= Ticks.Length ? Ticks[number - 1] : null;
}
