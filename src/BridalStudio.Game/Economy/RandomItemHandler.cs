using System.Numerics;
using BridalStudio.Engine;

namespace BridalStudio.Game.Economy;

/// <summary>
/// Features one random locked coin item and one random locked video item while its panel shows, as copies on
/// two fixed positions. A copy's lock keeps its name, so buying through it opens the item itself.
/// </summary>
public sealed class RandomItemHandler : Component
{
    public GameObject?[] ItemPostions = new GameObject?[2];
    public Itemshandler[] item = [];
    public ItemWatchVideo[] itemwatch = [];
    public GameObject? gocoin;
    public GameObject? gowatch;
    /// <summary>Fired with the coin item's copy once it is placed, so the screen can ask before the copy spends.</summary>
    public readonly UiEvent<GameObject> OnCoinItemFeatured = new();

    protected override void OnEnable()
    {
        getlockitem();
        getwatchitem();
    }

    protected override void OnDisable()
    {
        if (gocoin != null) Destroy(gocoin);
        if (gowatch != null) Destroy(gowatch);
        gocoin = gowatch = null;
        foreach (var e in item) e.Item?.SetActive(true);
        foreach (var e in itemwatch) e.Itemvideo?.SetActive(true);
        foreach (var p in ItemPostions) p?.SetActive(false);
    }

    public void getlockitem()
    {
        var copy = Feature(item.Select(e => (e.Item, e.InnerItemObject)).ToArray(), 0);
        if (copy == null) return;
        gocoin = copy;
        OnCoinItemFeatured.Invoke(copy);
    }

    public void getwatchitem() => gowatch = Feature(itemwatch.Select(e => (e.Itemvideo, e.InnerItemObjectvideo)).ToArray(), 1) ?? gowatch;

    /// <summary>As many draws as entries; the last entry is never drawn. The first still-locked draw is copied onto the position.</summary>
    private GameObject? Feature((GameObject? Item, GameObject? Lock)[] entries, int position)
    {
        if (entries.Length == 0 || position >= ItemPostions.Length || ItemPostions[position] is not { } at) return null;
        for (int attempt = 0; attempt < entries.Length; attempt++)
        {
            var (entry, lockObject) = entries[GameRandom.Int(0, Math.Max(0, entries.Length - 2))];
            if (entry == null || lockObject == null || Core.PlayerKeys.LockKey(lockObject.Name).Get() != 0) continue;
            entry.SetActive(false);
            at.SetActive(true);
            var copy = GameObject.Instantiate(entry, at.Transform);
            copy.Transform.LocalScale = Vector3.One;
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalRotation = 0;
            copy.SetActive(true);
            return copy;
        }
        return null;
    }
}
