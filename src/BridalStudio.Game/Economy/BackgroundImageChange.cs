using BridalStudio.Engine;
using BridalStudio.Game.Core;

namespace BridalStudio.Game.Economy;

/// <summary>The menu's background picture: the one the player chose, also at the next start; otherwise the scene's own.</summary>
public sealed class BackgroundImageChange : Component
{
    public Sprite?[] backgroundSprite = [];
    public Image? image;
    public int currentBackgroundIndex;

    protected override void Awake() => image = GameObject.GetComponent<Image>();

    protected override void OnEnable() => BackgroundButton.ChangeBackground += SetBackgroundImage;

    protected override void OnDisable() => BackgroundButton.ChangeBackground -= SetBackgroundImage;

    protected override void Start()
    {
        if (!PlayerKeys.CurrentBackgroundImage.Exists) return;
        currentBackgroundIndex = PlayerKeys.CurrentBackgroundImage.Get();
        SetBackgroundImage(currentBackgroundIndex);
    }

    /// <summary>Shows picture <paramref name="imageIndex"/>; an index with no picture keeps the one shown.</summary>
    public void SetBackgroundImage(int imageIndex)
    {
        if (image == null || imageIndex < 0 || imageIndex >= backgroundSprite.Length || backgroundSprite[imageIndex] == null) return;
        currentBackgroundIndex = imageIndex;
        image.Sprite = backgroundSprite[imageIndex];
    }
}
