/*
 * Exercises the desktop platform services without opening a window. System facts are passed in
 * where possible (a fake launcher, a table of environment variables, temporary files, a list of
 * network interfaces), so results don't depend on the machine running the tests. Tests that log,
 * run frames or change settings first create a GameWorld, which clears the log and puts settings
 * and platform services back to their start state.
 */
using System.Globalization;
using System.Net.NetworkInformation;
using BridalStudio.Desktop;
using BridalStudio.Engine;

namespace BridalStudio.Tests.Desktop;

/// <summary>The desktop's platform services that need no window: links, device facts, the gallery.</summary>
public sealed class DesktopPlatformTests
{
    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://play.example.org/store?id=bridal", true)]
    [InlineData("  https://example.com  ", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=com.example", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("ftp://example.com/file", false)]
    [InlineData("http://", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("", false)]
    public void Only_web_addresses_reach_the_browser(string url, bool opened)
    {
        using var world = new GameWorld();
        var launched = new List<string>();
        // Records the target in place of starting a browser, and reports success.
        var platform = new DesktopPlatform(launch: (target, _) => { launched.Add(target); return true; });

        Assert.Equal(opened, platform.OpenUrl(url));
        // The launcher gets the address exactly as given, outer spaces included, and is not called
        // at all for a refused one.
        Assert.Equal(opened ? [url] : [], launched);
        Assert.Equal(!opened, Log.Lines.Any(l => l.Level == LogLevel.Warning && l.Text.StartsWith("Refused to open", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The desktop's launcher ends at once with an error when no browser or handler is set up: the game hears it in a
    /// later frame, without a frame waiting for the launcher.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public void A_launcher_that_ends_with_an_error_is_told_to_the_game_later(int exitCode, bool opened)
    {
        // The launcher is a shell script: the desktop build's system.
        if (OperatingSystem.IsWindows()) return;
        // The failure callback is delivered by a frame, so a running host is needed for the game
        // to hear of it.
        using var world = new GameWorld();
        using var dir = new TempDir();
        string launcher = dir.File("launcher.sh");
        File.WriteAllText(launcher, $"#!/bin/sh\nexit {exitCode}\n");
        // Without the execute permission the script could not be started, and the test would not
        // reach its exit code.
        File.SetUnixFileMode(launcher, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        bool failed = false;
        // True means only that the launcher was started. Its exit code comes later, through the
        // callback.
        Assert.True(DesktopPlatform.ShellLaunch(launcher, () => failed = true));
        // The launcher ends at once; its answer is posted to the frame after that.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Success sends no signal, so that case watches the full 1.5 s for a failure that must not
        // come. The error cases stop as soon as the callback has run, with 10 s as the limit for a
        // slow machine.
        while (!failed && clock.Elapsed < TimeSpan.FromSeconds(opened ? 1.5 : 10))
        {
            world.Host.Frame();
            Thread.Sleep(10);
        }
        Assert.Equal(!opened, failed);
        Assert.Equal(!opened, Log.Lines.Any(l => l.Text.Contains("the desktop's launcher ended with code", StringComparison.Ordinal)));
        // A launch that cannot even start is reported at once, as OpenUrl's own result.
        Assert.False(new DesktopPlatform(launch: (_, _) => false).OpenUrl("https://example.com/"));
    }

    /// <summary>
    /// Names are in the language itself and leave out the region, so en-US and en-GB both give
    /// "English". The empty name is the invariant culture, which has no language of its own and
    /// counts as English.
    /// </summary>
    [Theory]
    [InlineData("ur-PK", "اردو")]
    [InlineData("ur", "اردو")]
    [InlineData("hi-IN", "हिन्दी")]
    [InlineData("en-US", "English")]
    [InlineData("en-GB", "English")]
    [InlineData("fr-FR", "français")]
    [InlineData("de", "Deutsch")]
    [InlineData("", "English")]
    public void The_device_language_is_named_as_a_phone_would(string culture, string name) =>
        Assert.Equal(name, DesktopPlatform.LanguageNameOf(CultureInfo.GetCultureInfo(culture)));

    /// <summary>
    /// LC_ALL goes before LC_MESSAGES, and that before LANG. The first entry of LANGUAGE overrides
    /// the locale, so "ur:en" with en_US gives Urdu, but not when the locale is C. Encoding and @
    /// suffixes are dropped. An unknown region still gives its language (ur_ZZ), while an unknown
    /// language gives English.
    /// </summary>
    [Theory]
    [InlineData(null, null, "ur_PK.UTF-8", null, "اردو")]
    [InlineData(null, null, "hi_IN.UTF-8", null, "हिन्दी")]
    [InlineData(null, null, "hi_IN", null, "हिन्दी")]
    [InlineData("ur_IN.UTF-8", null, "en_GB.UTF-8", null, "اردو")]
    [InlineData(null, "hi_IN.UTF-8", "en_US.UTF-8", null, "हिन्दी")]
    [InlineData(null, null, "en_US.UTF-8", "ur:en", "اردو")]
    [InlineData("C", null, "ur_PK.UTF-8", "ur", "English")]
    [InlineData(null, null, "POSIX", null, "English")]
    [InlineData(null, null, "de_DE.UTF-8@euro", null, "Deutsch")]
    [InlineData(null, null, "ur_ZZ.UTF-8", null, "اردو")]
    [InlineData(null, null, "xx_YY.UTF-8", null, "English")]
    public void The_desktop_names_the_language_of_the_systems_locale(string? lcAll, string? lcMessages, string? lang, string? language, string name)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang, ["LANGUAGE"] = language };

        // Variables that are not in the table read as null, like unset ones, and the real
        // environment is left out of it.
        Assert.Equal(name, DesktopPlatform.LanguageNameOf(DesktopPlatform.SystemCulture(v => environment.GetValueOrDefault(v))));
    }

    [Fact]
    public void The_command_line_turns_the_desktop_into_a_small_android_phone()
    {
        using var world = new GameWorld();
        new DesktopPlatform().Install(clipboard: null);
        Assert.Equal(RuntimePlatform.Desktop, Platform.Device.Platform);
        Assert.True(Platform.Device.SystemMemoryMB > 0);

        var options = CommandLine.Parse(["--platform", "android", "--memory-mb", "1024", "--device-language", "हिन्दी", "--network", "off"]);
        // Applied after Install, so the options replace the desktop's own device facts checked
        // above.
        options.ApplyToPlatform();

        Assert.Equal((RuntimePlatform.Android, 1024, "हिन्दी"), (Platform.Device.Platform, Platform.Device.SystemMemoryMB, Platform.Device.LanguageName));
        Assert.False(Platform.InternetReachable);
        Assert.IsType<ToastOverlay>(Platform.Toast);
        Assert.IsType<ShareOverlay>(Platform.Share);
    }

    /// <summary>
    /// The figure is in kB and is divided by 1024, rounding down: 16303428 kB gives 15921 MB. The
    /// MemTotal line is found wherever it stands, and a missing file still gives a positive size.
    /// </summary>
    [Theory]
    [InlineData("MemTotal:       16303428 kB\nMemFree:  1 kB", 15921)]
    [InlineData("MemFree:  1 kB\nMemTotal: 2048 kB", 2)]
    public void System_memory_comes_from_meminfo(string meminfo, int mb)
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("meminfo"), meminfo);
        Assert.Equal(mb, DesktopPlatform.ReadMemoryMB(dir.File("meminfo")));
        Assert.True(DesktopPlatform.ReadMemoryMB(dir.File("missing")) > 0);
    }

    [Fact]
    public void Gallery_saves_go_into_the_album_and_never_overwrite()
    {
        using var world = new GameWorld();
        using var pictures = new TempDir();
        var platform = new DesktopPlatform(picturesFolder: pictures.Path);
        var png = new byte[] { 0x89, 0x50, 0x4E, 0x47, 1, 2, 3 };
        // The {0} is part of the file name and must be saved as it stands, not filled in as a
        // format placeholder.
        const string name = "Bridal Studio_Capture{0}_2024-06-18_09-30-05.png";

        var first = platform.SaveImage(png, "Bridal Studio Captures", name);
        var second = platform.SaveImage(png, "Bridal Studio Captures", name);

        Assert.Equal(Path.Combine(pictures.Path, "Bridal Studio Captures", name), first.Path);
        // The second save under the same name gets " (2)" before the extension, so the file still
        // ends in .png.
        Assert.Equal(Path.Combine(pictures.Path, "Bridal Studio Captures", "Bridal Studio_Capture{0}_2024-06-18_09-30-05 (2).png"), second.Path);
        Assert.Equal(png, File.ReadAllBytes(second.Path!));
    }

    /// <summary>
    /// Such names are made harmless rather than refused: the save must succeed, even when album and
    /// file are both "..".
    /// </summary>
    [Theory]
    [InlineData("../../outside", "x.png")]
    [InlineData("album", "../../../escape.png")]
    [InlineData("..", "..")]
    public void Gallery_names_cannot_climb_out_of_the_pictures_folder(string album, string file)
    {
        using var world = new GameWorld();
        using var pictures = new TempDir();
        var result = new DesktopPlatform(picturesFolder: pictures.Path).SaveImage([1, 2, 3], album, file);

        Assert.True(result.Succeeded, result.Error);
        var full = Path.GetFullPath(result.Path!);
        // The separator is added so that a sibling folder whose name merely begins with the same
        // text doesn't pass. The next check requires exactly one album folder between the pictures
        // folder and the file.
        Assert.StartsWith(pictures.Path + Path.DirectorySeparatorChar, full);
        Assert.Equal(pictures.Path, Path.GetDirectoryName(Path.GetDirectoryName(full)));
    }

    [Fact]
    public void An_empty_picture_is_not_saved_and_permissions_are_granted_at_once()
    {
        using var world = new GameWorld();
        using var pictures = new TempDir();
        var platform = new DesktopPlatform(picturesFolder: pictures.Path);

        Assert.False(platform.SaveImage([], "Album", "a.png").Succeeded);
        // The save fails before anything is created, so not even an empty album folder is left
        // behind.
        Assert.Empty(Directory.GetFileSystemEntries(pictures.Path));

        PermissionResult? answer = null;
        platform.Request(IPermissions.WriteExternalStorage, r => answer = r);
        // No frame runs in between: the callback must have been called before Request returned.
        Assert.Equal(PermissionResult.Granted, answer);
        Assert.True(platform.Has(IPermissions.WriteExternalStorage));
    }

    /// <summary>
    /// Each entry is an interface type and its status. Loopback, tunnels and interfaces that are
    /// down don't count as a connection. A local network goes before a mobile one (Wwanpp,
    /// Wwanpp2), whichever is listed first.
    /// </summary>
    public static TheoryData<string, NetworkReachability> Links => new()
    {
        { "", NetworkReachability.NotReachable },
        { "Loopback Up", NetworkReachability.NotReachable },
        { "Loopback Up, Ethernet Down, Tunnel Up", NetworkReachability.NotReachable },
        { "Loopback Up, Ethernet Up", NetworkReachability.LocalArea },
        { "Wireless80211 Up", NetworkReachability.LocalArea },
        { "Wwanpp Up", NetworkReachability.Carrier },
        { "Wwanpp Up, Ethernet Up", NetworkReachability.LocalArea },
        { "Ethernet Up, Wwanpp2 Up", NetworkReachability.LocalArea },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void Reachability_comes_from_the_network_interfaces_that_are_up(string links, NetworkReachability expected)
    {
        // Dropping empty entries turns "" into no interfaces at all; a blank entry would make
        // Enum.Parse throw.
        var interfaces = links.Split(", ", StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split(' '))
            .Select(p => (Enum.Parse<NetworkInterfaceType>(p[0]), Enum.Parse<OperationalStatus>(p[1])));
        Assert.Equal(expected, DesktopPlatform.ReachabilityOf(interfaces));
    }

    /// <summary>
    /// $HOME is replaced by the home folder passed in, and comment lines are skipped. The result is
    /// null when the entry is missing, is a relative path or names the home folder itself, which is
    /// how such a list marks a folder as not set.
    /// </summary>
    [Theory]
    [InlineData("XDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"", "/home/bride/Bilder")]
    [InlineData("# written by xdg-user-dirs-update\nXDG_PICTURES_DIR=\"/data/pictures\"", "/data/pictures")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/\"", null)]
    [InlineData("XDG_PICTURES_DIR=\"Pictures\"", null)]
    [InlineData("XDG_MUSIC_DIR=\"$HOME/Music\"", null)]
    public void The_pictures_folder_comes_from_the_users_folder_list(string list, string? folder)
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("user-dirs.dirs"), list);
        Assert.Equal(folder, DesktopPlatform.UserDirsPictures(dir.File("user-dirs.dirs"), "/home/bride"));
    }

    [Fact]
    public void The_setting_names_the_pictures_folder_unless_the_platform_was_given_one()
    {
        using var world = new GameWorld();
        using var pictures = new TempDir();
        Settings.Set(DesktopPlatform.PicturesDirSetting, pictures.Path);
        Assert.Equal(pictures.Path, new DesktopPlatform().PicturesFolder);
        // The setting still names the temporary folder here, so this shows the constructor's
        // argument going before it.
        Assert.Equal("/elsewhere", new DesktopPlatform(picturesFolder: "/elsewhere").PicturesFolder);
        // An empty setting counts as none, and the platform then finds a folder by itself.
        Settings.Set(DesktopPlatform.PicturesDirSetting, "");
        Assert.NotEqual(pictures.Path, new DesktopPlatform().PicturesFolder);
    }
}
