using BridalStudio.Desktop;
using BridalStudio.Engine;

namespace BridalStudio.Tests.Desktop;

/// <summary>
/// The desktop's share panel: the picture itself goes on the clipboard where the desktop can hold one (the window
/// test copies it with xclip), else the text and the picture's path, and the panel opens the picture's folder.
/// </summary>
public sealed class ShareClipboardTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_xclip_the_text_and_the_path_go_on_the_clipboard_and_the_folder_opens(bool withFile)
    {
        using var world = new GameWorld();
        using var dir = new TempDir();
        string photo = dir.File("TempImages2024618_9305.png");
        File.WriteAllBytes(photo, [0x89, 0x50, 0x4E, 0x47]);
        var copied = new List<string>();
        var launched = new List<string>();
        var asked = 0;
        new DesktopPlatform(launch: (target, _) => { launched.Add(target); return true; })
            .Install(copied.Add, findXclip: () => { asked++; return null; });

        Platform.Share.Share("My bride from Bridal Studio", null, withFile ? photo : null);

        Assert.Equal([withFile ? "My bride from Bridal Studio\n" + photo : "My bride from Bridal Studio"], copied);
        var share = Assert.IsType<ShareOverlay>(Platform.Share);
        Assert.False(share.CopiedPicture);
        Assert.Equal(withFile ? 1 : 0, asked);
        Assert.Equal(ShareOverlay.CopiedNotice, Player.Find("Share/Dim/Card/Status").GetComponent<Label>()!.Text);
        if (!withFile)
        {
            Assert.Null(GameObject.Find("Share/Dim/Card/OpenFolder"));
            return;
        }
        Player.Press("Share/Dim/Card/OpenFolder");
        Assert.Equal([dir.Path], launched);
    }
}
