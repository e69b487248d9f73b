using System.Diagnostics;

namespace BridalStudio.Tests.Program;

/// <summary>
/// A small file system of its own (a tmpfs) mounted in a folder the test made, so a test can fill a disk
/// to the last byte without touching any other; unmounted on dispose. Mounting needs root's right to.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string?> s_whyNot = new(Probe);

    private readonly TempDir _dir = new();

    public SmallDisk(int kilobytes)
    {
        Path = _dir.File("disk");
        Directory.CreateDirectory(Path);
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,mode=0755", "tmpfs", Path) is { } failed)
        {
            _dir.Dispose();
            throw new InvalidOperationException(failed);
        }
    }

    /// <summary>The folder the small disk is mounted on.</summary>
    public string Path { get; }

    /// <summary>Null when a small disk can be mounted here, else why not (for a test's Skip).</summary>
    public static string? WhyNot => s_whyNot.Value;

    private string Filler => System.IO.Path.Combine(Path, "filler");

    /// <summary>Takes every byte left on the disk with a file of its own.</summary>
    public void Fill()
    {
        using var file = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true) file.Write(block);
        }
        catch (IOException)
        {
        }
        Assert.Equal(0, new DriveInfo(Path).AvailableFreeSpace);
    }

    /// <summary>Mounts the disk again read-only: nothing can be written on it, not even by root.</summary>
    public void MakeReadOnly()
    {
        if (Run("mount", "-o", "remount,ro", Path) is { } failed) throw new InvalidOperationException(failed);
    }

    /// <summary>Gives back what <see cref="Fill"/> took.</summary>
    public void MakeRoom() => File.Delete(Filler);

    public void Dispose()
    {
        // A lazy unmount when something still has a file open on it, so the folder never stays mounted.
        if (Run("umount", Path) != null) Run("umount", "-l", Path);
        _dir.Dispose();
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess) return "A small disk of its own needs Linux and root, so the full-disk test is skipped.";
        try
        {
            using var probe = new SmallDisk(64);
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or System.ComponentModel.Win32Exception)
        {
            return $"A tmpfs cannot be mounted here ({e.Message}), so the full-disk test is skipped.";
        }
    }

    /// <summary>Runs a system command; null when it succeeded, else what it said.</summary>
    private static string? Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        string errors = process.StandardError.ReadToEnd();
        process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(30_000))
        {
            process.Kill();
            return $"{program} did not end";
        }
        return process.ExitCode == 0 ? null : $"{program} {string.Join(' ', args)}: {errors.Trim()} (exit {process.ExitCode})";
    }
}
