/*
 * Runs the contact sheet writer once into a temporary folder and checks the files it reports, by
 * name and by decoding each as a picture. A sprite group and two extra writers are registered
 * before the call to Write, since they have to be known by then to take part.
 */
using BridalStudio.Engine;
using BridalStudio.Game.Art;
using SkiaSharp;

namespace BridalStudio.Tests.Art;

public sealed class ContactSheetTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Sheets_cover_the_tones_every_category_and_added_groups_and_writers_get_their_turn()
    {
        WardrobeArt.RegisterAll();
        var dot = new Sprite("test/dot", 10, 10, c => c.DrawCircle(5, 5, 4, new SKPaint { Color = SKColors.Red }));
        ContactSheet.AddGroup("test dots", () => new[] { ("dot", dot) });
        string? writerDir = null;
        ContactSheet.AddWriter("test writer", d => writerDir = d);
        // A writer that throws must not make Write fail; the test expects its name in the log
        // instead.
        ContactSheet.AddWriter("broken writer", _ => throw new IOException("disk full"));

        var files = ContactSheet.Write(_dir.Path);

        var names = files.Select(Path.GetFileNameWithoutExtension).ToHashSet();
        Assert.Contains("bride-skin-tones", names);
        Assert.Contains("category-icons", names);
        // The space in the group name becomes a hyphen in the file name, so "test dots" is looked
        // for as group-test-dots.
        Assert.Contains("group-test-dots", names);
        foreach (var category in WardrobeCatalogue.Categories)
        {
            Assert.Contains("worn-" + WardrobePaths.Key(category), names);
            Assert.Contains("thumbs-" + WardrobePaths.Key(category), names);
        }
        Assert.All(files, f => Assert.NotNull(SKBitmap.Decode(f)));
        Assert.Equal(_dir.Path, writerDir);
        Assert.Contains(Log.Lines, l => l.Text.Contains("broken writer"));
    }
}
