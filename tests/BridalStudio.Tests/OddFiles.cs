using System.Diagnostics;

namespace BridalStudio.Tests;

/// <summary>Things at a path that are not a small regular file: what a hostile or mistaken command line points at.</summary>
public static class OddFiles
{
    public const string Folder = "folder";
    public const string Pipe = "pipe";
    public const string Device = "device";
    public const string Huge = "huge";
    public const string Missing = "missing";

    /// <summary>Puts a thing of <paramref name="kind"/> at <paramref name="name"/> in the folder and returns its path.</summary>
    public static string Make(string kind, TempDir dir, string name)
    {
        string path = dir.File(name);
        switch (kind)
        {
            case Folder:
                Directory.CreateDirectory(path);
                break;
            case Pipe:
                using (var mkfifo = Process.Start("mkfifo", new[] { path })!)
                {
                    Assert.True(mkfifo.WaitForExit(10_000) && mkfifo.ExitCode == 0, "mkfifo failed");
                }
                break;
            case Device:
                return "/dev/zero";
            case Huge:
                // Valid JSON, one byte over the limit: only its size is wrong.
                File.WriteAllText(path, "{}" + new string(' ', 1024 * 1024 - 1));
                break;
            case Missing:
                break;
            default:
                throw new ArgumentException(kind);
        }
        return path;
    }
}
