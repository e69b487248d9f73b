using BridalStudio.Engine;

namespace BridalStudio.Game.Studio;

/// <summary>
/// The checklist of a look: each time it shows, it ticks the slots that are filled (dress, bag,
/// shoes, hair, eye shade, lipstick) and warns about the empty ones.
/// </summary>
public class CheckItemUsed : Component
{
    /// <summary>Dress, bag, shoes, hair, eye shade, lipstick, in this order.</summary>
    public Items[] items = [];

    public Color BeforeHighLight = UiPalette.Unlit;
    public Color AfterHighLight = Color.White;

    protected override void OnEnable()
    {
        var dressUp = DressUp.instance;
        if (dressUp == null) return;
        Mark(5, dressUp.LipsCheck);
        Mark(3, dressUp.Wigcheck);
        Mark(4, dressUp.EyeShadecheck);
        Mark(2, dressUp.ShoesCheck);
        Mark(1, dressUp.BagCheck);
        // A top on the default outfit is not a dress.
        Mark(0, dressUp.DressTrue || dressUp.MexiTrue || dressUp.ShortFrokTrue);
    }

    private void Mark(int entry, bool filled)
    {
        if (entry >= items.Length || items[entry] is not { } item) return;
        item.highlights?.SetActive(filled);
        item.checkeditem?.SetActive(filled);
        item.AlertSign?.SetActive(!filled);
        if (item.Icon != null) item.Icon.Color = filled ? AfterHighLight : BeforeHighLight;
    }
}
