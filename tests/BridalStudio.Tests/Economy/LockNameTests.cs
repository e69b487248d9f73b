using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Economy;
using BridalStudio.Game.Scenes;
using BridalStudio.Game.Studio;

namespace BridalStudio.Tests.Economy;

/// <summary>
/// A lock key is its lock object's name, so one name must always stand for one thing: the same item may be
/// sold in many scenes under its one name, but two different things under one name would open each other.
/// </summary>
public sealed class LockNameTests : IDisposable
{
    private readonly GameWorld _world = new();

    public LockNameTests() => GameSetup.Initialize();

    public void Dispose() => _world.Dispose();

    /// <summary>Every scene that holds locks: the studios, the wardrobe and the hub.</summary>
    private static IEnumerable<string> ScenesWithLocks() =>
        new[] { StudioScene.FreeMode, StudioScene.Competition, ClosedClothesScene.Name, MainSelectionScene.Name }
            .Concat(WeddingEvents.All.Select(e => e.Scene));

    /// <summary>The lock objects of the scene that is open: whatever a coin purchase or a video opens.</summary>
    private static IEnumerable<GameObject> LockObjects()
    {
        foreach (var locking in GameObject.FindObjectsOfType<Locking>(includeInactive: true))
            foreach (var category in locking.Categories)
                foreach (var lockObject in category.Locks)
                    if (lockObject != null) yield return lockObject;
        foreach (var coinLock in GameObject.FindObjectsOfType<CoinLock>(includeInactive: true)) yield return coinLock.GameObject;
        foreach (var level in GameObject.FindObjectsOfType<LevelLock>(includeInactive: true)) yield return level.GameObject;
        foreach (var video in GameObject.FindObjectsOfType<DestroyableRewardedAdCaller_CB>(includeInactive: true))
            if (video.rewardedVideoType is RewardedVideoType.PremanentUnlock or RewardedVideoType.PremanentUnlockInReopen) yield return video.GameObject;
        foreach (var closet in GameObject.FindObjectsOfType<ClosedClothes>(includeInactive: true))
            foreach (var lockObject in closet.LockObjects) yield return lockObject;
    }

    /// <summary>What a lock opens: the wardrobe item whose picture its item shows, or else the lock object itself.</summary>
    private static string Opens(string scene, GameObject lockObject) =>
        lockObject.Transform.Parent?.Find("Thumb")?.GameObject.GetComponent<Image>()?.Sprite?.Name is { } picture
            ? "item " + picture
            : $"{scene}: {lockObject.Path}";

    /// <summary>Every pair of lock objects that share a name but open different things, both named.</summary>
    private static List<string> Clashes(IEnumerable<FoundLock> locks)
    {
        var clashes = new List<string>();
        var first = new Dictionary<string, FoundLock>();
        foreach (var found in locks)
            if (!first.TryAdd(found.Name, found) && first[found.Name].Opens != found.Opens)
                clashes.Add($"\"{found.Name}\" is the lock of {first[found.Name].Where} ({first[found.Name].Opens}) and of {found.Where} ({found.Opens})");
        return clashes;
    }

    private sealed record FoundLock(string Name, string Where, string Opens);

    /// <summary>Builds each scene in turn and notes its locks while it is open.</summary>
    private List<FoundLock> BuildAndCollect(IEnumerable<string> scenes)
    {
        var locks = new List<FoundLock>();
        foreach (var scene in scenes)
        {
            _world.Host.Load(scene);
            locks.AddRange(LockObjects().Distinct().Select(l => new FoundLock(l.Name, $"{scene}: {l.Path}", Opens(scene, l))));
        }
        return locks;
    }

    [Fact]
    public void No_two_lock_objects_of_the_game_share_a_name_unless_they_lock_the_same_item()
    {
        var locks = BuildAndCollect(ScenesWithLocks());

        Assert.True(locks.Count > 100, $"only {locks.Count} locks found");
        var clashes = Clashes(locks);
        Assert.True(clashes.Count == 0, string.Join("\n", clashes));
    }

    /// <summary>The free-mode studio and the wardrobe lock every item the catalogue sells, for coins or a video, each under its own key.</summary>
    [Theory]
    [InlineData(StudioScene.FreeMode)]
    [InlineData(ClosedClothesScene.Name)]
    public void Every_item_for_sale_is_locked_under_its_own_key_in(string scene)
    {
        var found = BuildAndCollect([scene]).Select(l => l.Name).ToHashSet();

        var missing = WardrobeCatalogue.All
            .Where(i => i.Lock != LockKind.None && StudioScene.CategoryNumbers.ContainsKey(i.Category) && !found.Contains(i.LockKey))
            .Select(i => $"{i.LockKey} ({i.Lock})").ToList();
        Assert.True(missing.Count == 0, "no lock for " + string.Join(", ", missing));
    }

    [Fact]
    public void Two_different_things_under_one_lock_name_are_reported_by_both_their_places()
    {
        SceneManager.Register("TwoLocks", _ =>
        {
            var canvas = Node.Canvas("Canvas");
            foreach (var button in new[] { "FirstButton", "SecondButton" })
                canvas.Child(button).Button().Child("LockShared").Add<LevelLock>();
        });

        var clashes = Clashes(BuildAndCollect(["TwoLocks"]));

        var clash = Assert.Single(clashes);
        Assert.Contains("Canvas/FirstButton/LockShared", clash);
        Assert.Contains("Canvas/SecondButton/LockShared", clash);
    }
}
