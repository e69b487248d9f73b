/*
 * Keeps one component reachable through a static slot so other code can switch its panel on; a
 * later copy destroys itself on waking.
 */
using BridalStudio.Engine;

namespace BridalStudio.Game.Ads;

/// <summary>Shows the cross-promotion panel on request.</summary>
public sealed class ShowCrossPromotion_CB : Component
{
    public static ShowCrossPromotion_CB? instance { get => s_instance.Value; set => s_instance.Value = value; }
    private static readonly GameLocal<ShowCrossPromotion_CB?> s_instance = new();

    public GameObject? promo;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(this);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        // Only the holder empties the slot, so destroying a duplicate leaves the first one
        // registered.
        if (instance == this) instance = null;
    }

    public void ShowCrossPromo() => promo?.SetActive(true);
}
