/*
 * Plays a bride's look through to the final view and checks the photos made there: the capture
 * file, its preview, sharing and the gallery save. The constructor opens the studio in a fresh
 * data folder with a fixed time; ToFinalView and TakePhoto then bring a test to its starting
 * point. The outside world is the test platform, which records shares, toasts, vibrations and
 * saves and gives the permission answer. The disk tests replace a target folder with a small disk
 * to make a write fail, and the two pixel helpers compare pictures.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Art;
using BridalStudio.Game.Core;
using BridalStudio.Game.Photos;
using BridalStudio.Game.Studio;
using BridalStudio.Desktop;
using BridalStudio.Tests.Program;
using SkiaSharp;

namespace BridalStudio.Tests.Photos;

/// <summary>
/// The photos of a finished look, played in the studio as a player would: the final view's camera and its preview,
/// sharing at once, the gallery save with its permission question, and the files they leave in the data folder.
/// </summary>
public sealed class PhotoTests : IDisposable
{
    /// <summary>
    /// File names are derived from this moment, and its single-digit month, hour and second show
    /// which names pad with zeros: "2024618_9305" for the capture, "2024-06-18_09-30-05" for the
    /// gallery.
    /// </summary>
    private static readonly DateTime Moment = new(2024, 6, 18, 9, 30, 5);

    private readonly TempDir _dir = new();
    private readonly GameWorld _world;
    private readonly StudioPlayer _player;

    public PhotoTests()
    {
        _world = new GameWorld(new RuntimeOptions { Headless = true, Seed = 1, DataDir = _dir.File("data"), Now = Moment });
        _player = new StudioPlayer(_world).Open();
    }

    public void Dispose()
    {
        // The world goes before the folder that holds its data.
        _world.Dispose();
        _dir.Dispose();
    }

    private string Captures => Path.Combine(_dir.File("data"), Runtime.CapturesFolderName);

    private TestPlatform Platform => _world.Platform;

    /// <summary>Dresses the bride, has the look judged and goes on to the final view with its camera and share buttons.</summary>
    private StudioPlayer ToFinalView()
    {
        // The waits give game time to the steps after Done and after Continue. The check below
        // makes a missed final view fail here and not at a later tap.
        _player.Wear(WardrobeCategory.Dress).Wear(WardrobeCategory.Shoes).Done().Wait(4.5f).Tap("Continue").Wait(1.5f);
        Assert.True(_player.Showing("SemiFinalGrid"));
        return _player;
    }

    private StudioPlayer TakePhoto()
    {
        ToFinalView();
        // Playing up to the final view has moved the clock on. It is set back just before the tap
        // because the photo is named by the second.
        _world.Runtime.Clock.Set(Moment);
        return _player.Tap("Canvas/SemiFinalGrid/PhotoBtn").WaitFor("the photo's preview", () => _player.Showing("PanelForCapture"));
    }

    [Theory]
    [InlineData(2024, 6, 18, 9, 30, 5, "2024618_9305")]
    [InlineData(2026, 12, 24, 0, 0, 0, "20261224_000")]
    [InlineData(2027, 1, 2, 23, 59, 59, "202712_235959")]
    public void A_photo_is_named_by_its_moment_without_leading_zeros(int y, int mo, int d, int h, int mi, int s, string stamp)
    {
        // Parts are joined unpadded: 9:30:05 gives "9305" and midnight gives "000", one digit each
        // for hour, minute and second. The gallery name below pads its parts and keeps a literal
        // {0}.
        Assert.Equal(stamp, PhotoFiles.Stamp(new DateTime(y, mo, d, h, mi, s)));
        Assert.Equal($"Bridal Studio_Capture{{0}}_{y:0000}-{mo:00}-{d:00}_{h:00}-{mi:00}-{s:00}.png", PhotoFiles.GalleryFileName(new DateTime(y, mo, d, h, mi, s)));
    }

    [Fact]
    public void The_camera_writes_the_photo_into_the_captures_folder_and_shows_it_with_a_click_and_a_buzz()
    {
        TakePhoto();

        string file = Path.Combine(Captures, "TempImages2024618_9305.png");
        Assert.Equal(file, GeneralScript._instance!.imageFinalPath);
        using (var saved = SKBitmap.Decode(file))
            Assert.Equal((Screen.Width, Screen.Height), (saved.Width, saved.Height));
        // Comparing with a one-item list also proves that the phone buzzed only once.
        Assert.Equal([50], Platform.Vibrations);
        Assert.True(_player.Studio.Camerasound!.IsPlaying);
        Assert.Equal((Screen.Width, Screen.Height), ((int)_player.Studio.CaptureImage!.Sprite!.Width, (int)_player.Studio.CaptureImage.Sprite.Height));
        // A gallery save captures this preview, so the panel's own image and veil must be off for
        // the saved picture to match the photo.
        Assert.False(_player.Studio.PanelForCapture!.GetComponent<Image>()!.Enabled);
        Assert.False(_player.Showing("Canvas/PanelForCapture/Veil"));
        Assert.False(_player.Showing("SemiFinalGrid") || _player.Showing("MainGrid") || _player.Showing("CoinsPanel"));
        // The temporary files used while writing must be gone once the photo is in place.
        Assert.Empty(Directory.GetFiles(Captures, "*" + AtomicFile.TempSuffix, SearchOption.AllDirectories));

        _player.Tap("Canvas/PanelForCapture/Buttons/CloseBtn");
        Assert.False(_player.Showing("PanelForCapture"));
        Assert.True(_player.Showing("SemiFinalGrid"));

        // A second photo in the same second takes the same name and replaces the first.
        _world.Runtime.Clock.Set(Moment);
        _player.Tap("Canvas/SemiFinalGrid/PhotoBtn").WaitFor("the second preview", () => _player.Showing("PanelForCapture"));
        Assert.Equal([file], Directory.GetFiles(Captures, "*.png"));
    }

    [Fact]
    public void A_capture_is_the_frame_on_screen_without_what_it_hides()
    {
        ToFinalView().Wait(3);
        // Time stands still, so the frame the capture reads is the one rendered here.
        Time.TimeScale = 0;
        _player.Wait(0.1f);
        var grid = _player.Studio.SemiFinalGrid!;
        using var withButtons = Compositor.Render(DrawList.Build(), Screen.Width, Screen.Height);
        grid.SetActive(false);
        using var expected = Compositor.Render(DrawList.Build(), Screen.Width, Screen.Height);
        // The grid is shown again so that the capture has to hide it itself; left hidden, the test
        // would pass without that step.
        grid.SetActive(true);

        GeneralScript._instance!.TakeScreenShot(grid, null);
        _player.WaitFor("the capture to be shared", () => Platform.Shares.Count == 1);

        Assert.True(grid.ActiveSelf);
        string file = Assert.Single(Platform.Shares).FilePath!;
        using var saved = SKBitmap.Decode(file);
        // PNG loses nothing and time is stopped, so not one pixel may differ. The next check
        // guards against an empty success, where the buttons would have made no difference to the
        // frame.
        Assert.Equal(0, Differences(expected, saved));
        Assert.True(Differences(withButtons, saved) > 1000, "the hidden buttons are in the capture");
        Assert.Equal("My bride from Bridal Studio", Platform.Shares[0].Text);
    }

    [Fact]
    public void The_share_button_shares_a_new_photo_at_once_and_the_previews_share_shares_the_one_shown()
    {
        ToFinalView().Tap("Canvas/SemiFinalGrid/ShareBtn").WaitFor("the share sheet", () => Platform.Shares.Count == 1);
        Assert.False(_player.Showing("PanelForCapture"));
        Assert.True(File.Exists(Platform.Shares[0].FilePath));

        _player.Wait(1.5f).Tap("Canvas/SemiFinalGrid/PhotoBtn").WaitFor("the preview", () => _player.Showing("PanelForCapture"));
        _player.Tap("Canvas/PanelForCapture/Buttons/ShareBtn");
        // The share is checked straight after the tap with no wait for a capture, and it carries
        // the path of the photo already shown.
        Assert.Equal(GeneralScript._instance!.imageFinalPath, Platform.Shares[^1].FilePath);
    }

    [Fact]
    public void In_the_competition_the_photo_leaves_out_the_rivals_picture_and_the_clock()
    {
        _player.OpenCompetition();
        // The rival's picture is switched on by hand, so finding it inactive afterwards proves
        // that GoForSS hid it.
        _player.Studio.SceneOtherIcon!.GameObject.SetActive(true);
        _player.Studio.GoForSS();
        Assert.False(_player.Studio.SceneOtherIcon.GameObject.ActiveSelf);
        Assert.False(_player.Studio.TimerObj!.ActiveSelf);
    }

    public static TheoryData<PermissionResult, bool> SystemAnswers => new() { { PermissionResult.Granted, true }, { PermissionResult.Denied, false } };

    /// <summary>The first save asks in the game's own panel; after that the system's answer decides.</summary>
    [Theory]
    [MemberData(nameof(SystemAnswers))]
    public void The_first_gallery_save_asks_first_and_a_no_sends_the_next_straight_to_the_system(PermissionResult answer, bool saved)
    {
        TakePhoto().Tap("Canvas/PanelForCapture/Buttons/SaveBtn");
        Assert.True(_player.Showing("PermissionPanel"));
        Assert.Empty(Platform.PermissionRequests);

        _player.Tap("Canvas/PermissionPanel/Content/NotNow");
        // The pair reads "asked, not accepted". The first value alone is enough for the next save
        // to skip the game's panel, while the second shows that refusing there is not recorded as
        // consent.
        Assert.Equal((1, 0), (PlayerKeys.PermissionPopUpTrue.Get(), PlayerKeys.PermissionAccepted.Get()));
        Assert.False(_player.Showing("PermissionPanel"));
        Assert.Empty(Platform.GallerySaves);

        Platform.PermissionAnswer = answer;
        _player.Tap("Canvas/PanelForCapture/Buttons/SaveBtn").Wait(0.5f);
        Assert.False(_player.Showing("PermissionPanel"));
        // One request in total means the refused first save never reached the system and the
        // second asked it once.
        Assert.Single(Platform.PermissionRequests);
        Assert.Equal(saved ? 1 : 0, Platform.GallerySaves.Count);
        Assert.Equal(saved ? "Image Save To Gallery" : "You have to Accept this Permission to save Photo On your Gallery.", Platform.Toasts[^1].Text);
    }

    [Fact]
    public void Allowing_saves_the_preview_into_the_album_without_its_buttons_which_come_back_two_seconds_later()
    {
        TakePhoto().Tap("Canvas/PanelForCapture/Buttons/SaveBtn").Tap("Canvas/PermissionPanel/Content/Allow");
        Assert.Equal((1, 1), (PlayerKeys.PermissionPopUpTrue.Get(), PlayerKeys.PermissionAccepted.Get()));
        // The buttons are hidden before the picture is taken, so they cannot appear in the saved
        // image.
        Assert.False(_player.Showing("Canvas/PanelForCapture/Buttons"));
        _player.WaitFor("the gallery save", () => Platform.GallerySaves.Count == 1);

        var (png, album, name) = Platform.GallerySaves[0];
        Assert.Equal(("Bridal Studio Captures", "Bridal Studio_Capture{0}_2024-06-18_09-30-05.png"), (album, name));
        Assert.True(Log.Contains("We have permission to access external storage!"));
        _player.WaitFor("the toast", () => Platform.Toasts.Count > 0);
        Assert.Equal("Image Save To Gallery", Platform.Toasts[^1].Text);
        Assert.Contains(Log.Lines, l => l.Text.StartsWith("Permission result: Saved", StringComparison.Ordinal));
        // The preview shows the capture over the whole screen, so the saved picture is the photo itself.
        using (var gallery = SKBitmap.Decode(png))
        using (var photo = SKBitmap.Decode(GeneralScript._instance!.imageFinalPath))
            Assert.True(MeanDifference(gallery, photo) < 3, $"the gallery picture is not the photo ({MeanDifference(gallery, photo):0.0})");

        // The two checks fall on either side of the two seconds: still hidden after 1.5 more, back
        // after 2.2.
        _player.Wait(1.5f);
        Assert.False(_player.Showing("Canvas/PanelForCapture/Buttons"));
        _player.Wait(0.7f);
        Assert.True(_player.Showing("Canvas/PanelForCapture/Buttons"));
    }

    /// <summary>A picture folder that cannot take the photo: the player is told, and no part of a picture is left in it.</summary>
    [SmallDiskTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_gallery_save_into_a_full_or_read_only_folder_tells_the_player_and_leaves_nothing(bool full)
    {
        using var disk = new SmallDisk(256);
        if (full) disk.Fill();
        else disk.MakeReadOnly();
        // The setting is in place before the desktop platform is created. Only the gallery is
        // swapped, so saving writes real files while toasts are still recorded by the test
        // platform. The class name is written in full because the Platform property of this
        // fixture hides it.
        Settings.Set(DesktopPlatform.PicturesDirSetting, disk.Path);
        BridalStudio.Engine.Platform.Gallery = new DesktopPlatform();
        // With the question marked as already asked, the save goes ahead without the game's panel.
        PlayerKeys.PermissionPopUpTrue.Set(1);

        // The photo itself goes to the data folder, which has room, so only the gallery save meets
        // the failing disk.
        TakePhoto().Tap("Canvas/PanelForCapture/Buttons/SaveBtn").Wait(0.2f);

        Assert.Equal(TakeImg.SaveFailedText, Platform.Toasts[^1].Text);
        Assert.False(_player.Studio.PanelForCapture!.GetComponent<TakeImg>()!.LastResult!.Value.Succeeded);
        // The trailing wildcard also catches a partial file whose name continues after ".png".
        Assert.Empty(Directory.GetFiles(disk.Path, "*.png*", SearchOption.AllDirectories));
        Assert.Empty(Directory.GetFiles(disk.Path, "*" + AtomicFile.TempSuffix, SearchOption.AllDirectories));
        _player.Wait(2.2f);
        Assert.True(_player.Showing("Canvas/PanelForCapture/Buttons"));
    }

    [SmallDiskFact]
    public void A_photo_on_a_full_disk_tells_the_player_and_leaves_no_partial_picture()
    {
        using var disk = new SmallDisk(256);
        Directory.CreateDirectory(_dir.File("data"));
        // The captures folder becomes a link to the small disk before any photo is taken, so the
        // game writes there through its usual path.
        Directory.CreateSymbolicLink(Captures, disk.Path);
        disk.Fill();

        ToFinalView().Tap("Canvas/SemiFinalGrid/ShareBtn").Wait(0.2f);

        // A failed capture leaves an empty path, and the share still goes out, but without a file.
        Assert.Equal("", GeneralScript._instance!.imageFinalPath);
        Assert.Contains(Platform.Toasts, t => t.Text.StartsWith("The photo could not be kept", StringComparison.Ordinal));
        Assert.Null(Assert.Single(Platform.Shares).FilePath);
        // Only the file that Fill made may remain, so a partial photo or a temporary file under
        // any name fails the test.
        Assert.Equal(["filler"], Directory.GetFiles(disk.Path, "*", SearchOption.AllDirectories).Select(Path.GetFileName));
    }

    /// <summary>Pixels whose colour differs.</summary>
    internal static int Differences(SKBitmap a, SKBitmap b)
    {
        // Sizes must match first, since the loops use the first picture's bounds for both. A pixel
        // counts once however many channels differ, and alpha is ignored: (10, 20, 30) against
        // (10, 21, 35) adds 1.
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        int n = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                if ((p.Red, p.Green, p.Blue) != (q.Red, q.Green, q.Blue)) n++;
            }
        return n;
    }

    /// <summary>The mean difference of the channels, 0 to 255.</summary>
    internal static double MeanDifference(SKBitmap a, SKBitmap b)
    {
        // Differences are summed over red, green and blue and divided by three times the pixel
        // count: a single pixel off by 3, 0 and 6 gives 9 / 3 = 3. The gallery test accepts a mean
        // below 3 because its picture is the photo drawn again in the preview, where exact
        // equality would be too strict.
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        double sum = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                sum += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
            }
        return sum / (3.0 * a.Width * a.Height);
    }
}
