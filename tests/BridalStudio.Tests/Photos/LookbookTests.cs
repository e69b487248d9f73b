using BridalStudio.Engine;
using BridalStudio.Game;
using BridalStudio.Game.Core;
using BridalStudio.Game.Photos;
using BridalStudio.Game.Scenes;
using SkiaSharp;

namespace BridalStudio.Tests.Photos;

/// <summary>
/// The lookbook of the saved photos, opened from the hub as a player would: the grid newest first, a photo full size,
/// shared again or deleted after the question, and the small copies made once and kept beside the photos.
/// </summary>
public sealed class LookbookTests : IDisposable
{
    private const string Book = "Canvas/" + LookbookPanel.Name;
    private const string Grid = Book + "/Content/Grid/Content";
    private const string Viewer = Book + "/" + LookbookPanel.ViewerName;

    private readonly TempDir _dir = new();
    private readonly GameWorld _world;
    private readonly Visitor _player;

    public LookbookTests()
    {
        _world = new GameWorld(new RuntimeOptions { Headless = true, Seed = 1, DataDir = _dir.File("data") });
        GameSetup.Initialize();
        Player.TakeTodaysRewards();
        PlayerKeys.PrivacyPolicy.Set(1);
        _player = new Visitor(_world);
    }

    public void Dispose()
    {
        _world.Dispose();
        _dir.Dispose();
    }

    private string Captures => Path.Combine(_dir.File("data"), Runtime.CapturesFolderName);

    private Lookbook Lookbook => Player.Find(Book).GetComponent<Lookbook>()!;

    /// <summary>Photos of one colour each, taken a minute apart in the order given (the last is the newest).</summary>
    private List<string> SavePhotos(int count, int width = 270, int height = 480)
    {
        Directory.CreateDirectory(Captures);
        var files = new List<string>();
        for (int i = 0; i < count; i++)
        {
            string file = Path.Combine(Captures, $"TempImages2024618_93{i:00}.png");
            using var bitmap = new SKBitmap(width, height);
            bitmap.Erase(new SKColor((byte)(40 + i * 50 % 200), 90, 160));
            File.WriteAllBytes(file, Compositor.EncodePng(bitmap));
            File.SetLastWriteTimeUtc(file, new DateTime(2024, 6, 18, 9, 30, 0, DateTimeKind.Utc).AddMinutes(i));
            files.Add(file);
        }
        return files;
    }

    private Visitor OpenLookbook() =>
        _player.Open().Tap("Canvas/LookbookBtn").Wait(0.2f);

    [Fact]
    public void An_empty_lookbook_says_so()
    {
        OpenLookbook();
        Assert.True(_player.Showing(Book + "/Content/Empty"));
        Assert.Empty(Lookbook.Photos);
    }

    [Fact]
    public void The_grid_shows_the_photos_newest_first_and_a_tile_opens_its_photo_full_size_to_share_again()
    {
        var photos = SavePhotos(3);
        // A write still under way and a file that is no photo of the game's are not listed.
        File.WriteAllBytes(Path.Combine(Captures, "TempImages1_1.png.123.1.abc" + AtomicFile.TempSuffix), [1, 2]);
        File.WriteAllBytes(Path.Combine(Captures, "snapshot.png"), [1, 2]);

        OpenLookbook();

        Assert.Equal([photos[2], photos[1], photos[0]], Lookbook.Photos);
        Assert.False(_player.Showing(Book + "/Content/Empty"));
        var tile = Player.Find(Grid + "/Photo0");
        Assert.Equal((PhotoThumbnails.Width, PhotoThumbnails.Height), ((int)tile.GetComponent<Image>()!.Sprite!.Width, (int)tile.GetComponent<Image>()!.Sprite!.Height));
        Assert.True(File.Exists(PhotoThumbnails.PathOf(photos[2])));

        _player.Tap(Grid + "/Photo1").Wait(0.1f);
        Assert.True(_player.Showing(Viewer));
        Assert.Equal(photos[1], Lookbook.Opened);
        Assert.Equal(270, (int)Lookbook.ViewerPicture!.Sprite!.Width);

        _player.Tap(Viewer + "/ShareBtn");
        Assert.Equal(("My bride from Bridal Studio", photos[1]), (_world.Platform.Shares[^1].Text, _world.Platform.Shares[^1].FilePath));
        _player.Tap(Viewer + "/CloseBtn");
        Assert.False(_player.Showing(Viewer));
    }

    [Fact]
    public void A_photo_is_deleted_only_after_the_question_and_leaves_the_grid_with_its_small_copy()
    {
        var photos = SavePhotos(2);
        OpenLookbook().Tap(Grid + "/Photo0").Tap(Viewer + "/DeleteBtn");
        Assert.True(_player.Showing(Viewer + "/" + LookbookPanel.DeleteName));

        _player.Tap(Viewer + "/" + LookbookPanel.DeleteName + "/Content/Keep");
        Assert.False(_player.Showing(Viewer + "/" + LookbookPanel.DeleteName));
        Assert.True(File.Exists(photos[1]));

        _player.Tap(Viewer + "/DeleteBtn").Tap(Viewer + "/" + LookbookPanel.DeleteName + "/Content/Delete");
        Assert.False(File.Exists(photos[1]));
        Assert.False(File.Exists(PhotoThumbnails.PathOf(photos[1])));
        Assert.False(_player.Showing(Viewer));
        Assert.Equal([photos[0]], Lookbook.Photos);
        Assert.Null(GameObject.Find(Grid + "/Photo1"));
        Assert.Equal("The photo was deleted.", _world.Platform.Toasts[^1].Text);
    }

    [Fact]
    public void A_small_copy_is_made_once_and_made_again_only_when_its_photo_is_newer()
    {
        var photo = SavePhotos(1)[0];
        OpenLookbook().Tap(Book + "/Content/Close");
        string thumb = PhotoThumbnails.PathOf(photo);
        // A marked copy in its place shows that the next visit reads the kept one rather than making it again.
        using (var marked = new SKBitmap(12, 20)) File.WriteAllBytes(thumb, Compositor.EncodePng(marked));
        File.SetLastWriteTimeUtc(thumb, File.GetLastWriteTimeUtc(photo).AddSeconds(1));

        _player.Tap("Canvas/LookbookBtn").Wait(0.2f);
        Assert.Equal(12, (int)Player.Find(Grid + "/Photo0").GetComponent<Image>()!.Sprite!.Width);

        _player.Tap(Book + "/Content/Close");
        File.SetLastWriteTimeUtc(photo, File.GetLastWriteTimeUtc(thumb).AddSeconds(1));
        _player.Tap("Canvas/LookbookBtn").Wait(0.2f);
        Assert.Equal(PhotoThumbnails.Width, (int)Player.Find(Grid + "/Photo0").GetComponent<Image>()!.Sprite!.Width);
    }

    [Fact]
    public void A_long_lookbook_holds_the_pictures_near_the_view_only()
    {
        SavePhotos(45, 54, 96);
        OpenLookbook();
        int near = Lookbook.PicturesHeld;
        Assert.InRange(near, 6, 30);

        var scroll = Lookbook.Scroll!;
        for (int i = 0; i < 60; i++) scroll.MoveBy(new System.Numerics.Vector2(0, -400));
        _player.Wait(0.2f);
        // At the end of the grid the first tiles have let their pictures go and the last hold theirs.
        Assert.InRange(Lookbook.PicturesHeld, 6, 30);
        Assert.Null(GameObject.Find(Grid + "/Photo0"));
        Assert.Equal(54, (int)Player.Find(Grid + "/Photo44").GetComponent<Image>()!.Sprite!.Width);

        // Scrolled back a row at a time, the first photo is on a tile of its own again at the top, and opens.
        for (int i = 0; i < 60; i++)
        {
            scroll.MoveBy(new System.Numerics.Vector2(0, 400));
            _world.Host.Frame();
        }
        _player.Wait(0.2f).Tap(Grid + "/Photo0");
        Assert.Equal(Lookbook.Photos[0], Lookbook.Opened);
    }

    /// <summary>The grid full of photos, a photo open and the question before deleting it, in each language.</summary>
    [Theory]
    [InlineData("English")]
    [InlineData("اردو")]
    [InlineData("हिन्दी")]
    public void The_lookbook_with_photos_keeps_everything_inside_its_frames(string language)
    {
        _world.Platform.LanguageName = language;
        SavePhotos(7);
        OpenLookbook();
        var faults = Menus.LayoutCheck.Faults(MainSelectionScene.Name, LookbookPanel.Name, Player.Find(Book).Transform).ToList();
        _player.Tap(Grid + "/Photo2").Wait(0.1f);
        faults.AddRange(Menus.LayoutCheck.Faults(MainSelectionScene.Name, LookbookPanel.ViewerName, Player.Find(Viewer).Transform));
        _player.Tap(Viewer + "/DeleteBtn");
        faults.AddRange(Menus.LayoutCheck.Faults(MainSelectionScene.Name, LookbookPanel.DeleteName, Player.Find(Viewer + "/" + LookbookPanel.DeleteName).Transform));
        faults.AddRange(Menus.LayoutCheck.TextFaults(MainSelectionScene.Name));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private sealed class Visitor(GameWorld world) : Player<Visitor>(world, ownsWorld: false)
    {
        public Visitor Open()
        {
            Host.Load(MainSelectionScene.Name);
            return Wait(2.5f);
        }
    }
}
