using BridalStudio.Engine;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Menus;

/// <summary>
/// An image that shows the player's chosen profile picture, a second after it is shown, wherever it
/// stands: the hub's avatar, the competition's match-up card.
/// </summary>
public sealed class Avatar : Component
{
    public const float Delay = 1f;

    protected override void OnEnable() => Invoke(ShowChosenPicture, Delay);

    protected override void OnDisable() => CancelInvoke();

    private void ShowChosenPicture()
    {
        int number = PlayerKeys.PicNo.Get();
        var image = GameObject.GetComponent<Image>();
        var picture = ProfilePictures.Picture(number);
        if (picture == null || image == null)
        {
            Log.Error($"Avatar: there is no profile picture {number} to show on {GameObject.Name}.");
            return;
        }
        image.Sprite = picture;
    }
}
