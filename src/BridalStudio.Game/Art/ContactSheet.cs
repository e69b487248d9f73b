/*
 * Turns the wardrobe and any added picture groups into labelled PNG grids. Write is the entry
 * point: it makes sure the art is registered, builds lists of looks or sprites, and passes them to
 * Brides or Cells, which differ in how a cell is shaped and drawn. Both hand a callback to Sheet,
 * which lays out the grid, calls it for each cell and saves the file. AddGroup and AddWriter fill
 * static lists under one lock, and an entry must be there before Write copies those lists to take
 * part in that run.
 */
using BridalStudio.Engine;
using SkiaSharp;
using static BridalStudio.Game.Art.Ink;

namespace BridalStudio.Game.Art;

/// <summary>
/// Renders the game's pictures onto PNG sheets for looking at them: the bride in every skin tone,
/// each category worn and as buttons, the category icons, and any group other parts of the game
/// add. Other writers (the sound kit's WAV files) hook in with <see cref="AddWriter"/>.
/// </summary>
public static class ContactSheet
{
    /// <summary>
    /// Holds functions, not sprites, so a group's pictures are asked for only when Write reaches
    /// it.
    /// </summary>
    private static readonly List<(string Name, Func<IEnumerable<(string Label, Sprite Sprite)>> Items)> s_groups = new();
    private static readonly List<(string Name, Action<string> Write)> s_writers = new();
    /// <summary>
    /// Guards both lists; it is held only to change or copy them, not while a callback runs.
    /// </summary>
    private static readonly object s_lock = new();

    private const int Columns = 8;
    /// <summary>
    /// Strip under each cell for its label; Sheet adds it to the row pitch, which keeps the text
    /// out of the next row.
    /// </summary>
    private const float LabelHeight = 26;

    /// <summary>Adds a named group of pictures, drawn as one sheet of labelled cells.</summary>
    public static void AddGroup(string name, Func<IEnumerable<(string Label, Sprite Sprite)>> items)
    {
        lock (s_lock)
        {
            // Removing the old entry first keeps names unique: adding a name again replaces the
            // earlier group and moves it to the end.
            s_groups.RemoveAll(g => g.Name == name);
            s_groups.Add((name, items));
        }
    }

    /// <summary>Adds a writer that puts its own files (sounds, say) into the sheet folder.</summary>
    public static void AddWriter(string name, Action<string> write)
    {
        lock (s_lock)
        {
            s_writers.RemoveAll(w => w.Name == name);
            s_writers.Add((name, write));
        }
    }

    /// <summary>Writes every sheet into <paramref name="dir"/> and returns the files written.</summary>
    public static IReadOnlyList<string> Write(string dir)
    {
        Directory.CreateDirectory(dir);
        // The default dress stands for the whole wardrobe here: if it loads, the art is taken as
        // registered and is not registered again.
        if (Sprites.Load(WardrobePaths.DefaultDress) == null) WardrobeArt.RegisterAll();
        var files = new List<string>();

        // Tones count from 1, as Palette.Skin expects, so eight colours give tones 1 to 8.
        var tones = Enumerable.Range(1, Palette.SkinTones.Length)
            .Select(t => ($"tone {t}", new BrideLook().Wear(WardrobeCategory.SkinTone, t)));
        files.Add(Brides(dir, "bride-skin-tones", tones, 300));

        foreach (var category in WardrobeCatalogue.Categories)
        {
            var key = WardrobePaths.Key(category);
            var looks = WardrobeCatalogue.Of(category).Select(i => ($"{i.Index} {i.Name}", DressedFor(i)));
            files.Add(Brides(dir, $"worn-{key}", looks, 220));
            // A thumbnail that loads as null gets past the "!" and throws when drawn; Sheet
            // catches that and labels the cell as failed, so the rest of the sheet survives.
            var thumbs = WardrobeCatalogue.Of(category).Select(i => ($"{i.Index} {i.Name}", Sprites.Load(i.ThumbPath)!));
            files.Add(Cells(dir, $"thumbs-{key}", thumbs, 180));
        }
        var parts = CharacterLayers.DressParts.Select(p => (p, PartLook(p)));
        files.Add(Brides(dir, "worn-dress-parts", parts, 260));
        var icons = WardrobeCatalogue.Categories.Select(c => (WardrobePaths.Key(c), Sprites.Load(WardrobePaths.Icon(c))!));
        files.Add(Cells(dir, "category-icons", icons, 180));

        (string Name, Func<IEnumerable<(string, Sprite)>> Items)[] groups;
        (string Name, Action<string> Write)[] writers;
        // Copies are taken so the callbacks run outside the lock, and one that adds a group or
        // writer cannot disturb the loops below. What it adds waits for the next Write.
        lock (s_lock)
        {
            groups = s_groups.ToArray();
            writers = s_writers.ToArray();
        }
        foreach (var g in groups)
            files.Add(Cells(dir, $"group-{Safe(g.Name)}", g.Items(), 200));
        // A writer that throws is logged and the next still runs. Files made by writers are not in
        // the returned list, which holds the PNG sheets.
        foreach (var w in writers)
        {
            try { w.Write(dir); }
            catch (Exception e) { Log.Error($"contact sheet writer {w.Name} failed: {e.Message}"); }
        }
        return files;
    }

    /// <summary>A bride wearing one item, with a plain companion where the item alone would look odd
    /// (a top over the default outfit is fine; a bag or bouquet needs nothing else).</summary>
    public static BrideLook DressedFor(WardrobeItem item) => new BrideLook().Wear(item);

    private static BrideLook PartLook(string part)
    {
        var look = new BrideLook();
        // Pairs each part with the garment it is shown on, as category and item number; a part not
        // named here is shown on sari 1.
        var owner = part switch
        {
            "DressPart5" => (WardrobeCategory.Dress, 5),
            "DressPart7" => (WardrobeCategory.Dress, 7),
            "DressPart10" => (WardrobeCategory.Dress, 10),
            "DressPart13" => (WardrobeCategory.Dress, 13),
            "LehngaDopata" => (WardrobeCategory.Dress, 1),
            "Dpta8Part" => (WardrobeCategory.Sari, 8),
            "Dpta9Part" => (WardrobeCategory.Sari, 9),
            "Sari14part" => (WardrobeCategory.Sari, 14),
            _ => (WardrobeCategory.Sari, 1),
        };
        return look.Wear(owner.Item1, owner.Item2).WithPart(part);
    }

    private static string Brides(string dir, string name, IEnumerable<(string Label, BrideLook Look)> looks, float cellWidth)
    {
        // Listing once fixes the count, which Sheet needs to size the bitmap, and lets cells be
        // reached by index.
        var list = looks.ToList();
        // Keeps the character box's proportions, so the bride is not stretched.
        float cellHeight = cellWidth * CharacterBox.Height / CharacterBox.Width;
        return Sheet(dir, name, list.Count, cellWidth, cellHeight, (c, i, rect) =>
        {
            BackdropFor(c, rect);
            list[i].Look.Paint(c, rect);
            return list[i].Label;
        });
    }

    private static string Cells(string dir, string name, IEnumerable<(string Label, Sprite Sprite)> sprites, float cell)
    {
        var list = sprites.ToList();
        return Sheet(dir, name, list.Count, cell, cell, (c, i, rect) =>
        {
            var s = list[i].Sprite;
            // The smaller ratio fits the whole sprite: 400 by 200 in a 180 cell gives min(0.45,
            // 0.9), so it is drawn 180 by 90 and centred. Small sprites are enlarged the same way.
            float scale = Math.Min(rect.Width / s.Width, rect.Height / s.Height);
            var r = SKRect.Create(rect.MidX - s.Width * scale / 2, rect.MidY - s.Height * scale / 2, s.Width * scale, s.Height * scale);
            using var paint = new SKPaint { IsAntialias = true };
            s.Draw(c, r, paint);
            return list[i].Label;
        });
    }

    private static string Sheet(string dir, string name, int count, float cellW, float cellH, Func<SKCanvas, int, SKRect, string> drawCell)
    {
        // At least one column even for an empty list, since the next line divides by it.
        int cols = Math.Max(1, Math.Min(Columns, count));
        // Rounds up: 17 cells in 8 columns give (17 + 7) / 8 = 3 rows. An empty list still gets
        // one blank row under its title.
        int rows = Math.Max(1, (count + cols - 1) / cols);
        float pad = 10;
        int width = (int)(cols * (cellW + pad) + pad);
        // The extra 40 is the title band, matched by the 40 in each cell's y below.
        int height = (int)(rows * (cellH + LabelHeight + pad) + pad + 40);
        using var bmp = new SKBitmap(width, height);
        using var c = new SKCanvas(bmp);
        c.Clear(Hex(0xF7EFE6));
        using var font = new SKFont(Typeface(), 15);
        using var titleFont = new SKFont(Typeface(), 24);
        using var ink = Fill(Hex(0x4A2030));
        c.DrawText(name, pad, 30, titleFont, ink);
        for (int i = 0; i < count; i++)
        {
            float x = pad + (i % cols) * (cellW + pad);
            float y = 40 + pad + (i / cols) * (cellH + LabelHeight + pad);
            var rect = SKRect.Create(x, y, cellW, cellH);
            string label;
            // One cell that fails shows its error as its label, and the remaining cells are still
            // drawn.
            try { label = drawCell(c, i, rect); }
            catch (Exception e) { label = "failed: " + e.Message; }
            c.DrawText(Fit(label, font, cellW), x + 2, y + cellH + 18, font, ink);
        }
        string file = Path.Combine(dir, name + ".png");
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        // The braces close the stream before the path is returned, so the caller gets a finished
        // file; an existing one is overwritten.
        using (var f = File.Create(file)) data.SaveTo(f);
        return file;
    }

    private static void BackdropFor(SKCanvas c, SKRect rect)
    {
        using var p = Fill(UiPalette.Ivory);
        p.Shader = SKShader.CreateLinearGradient(P(rect.Left, rect.Top), P(rect.Right, rect.Bottom),
            new[] { Hex(0xFFF8F0), Hex(0xF4DCE2) }, null, SKShaderTileMode.Clamp);
        c.DrawRoundRect(rect, 12, 12, p);
    }

    private static string Fit(string label, SKFont font, float width)
    {
        // The 4 leaves 2 pixels at each side, matching the x + 2 where the label is drawn.
        // Shortening stops at one character, however narrow the cell.
        if (font.MeasureText(label) <= width - 4) return label;
        while (label.Length > 1 && font.MeasureText(label + "…") > width - 4) label = label[..^1];
        return label + "…";
    }

    /// <summary>
    /// Loaded once and shared by the fonts of later sheets, so Sheet disposes its fonts but not
    /// this.
    /// </summary>
    private static SKTypeface? s_typeface;

    private static SKTypeface Typeface()
    {
        if (s_typeface != null) return s_typeface;
        var file = Path.Combine(AppContext.BaseDirectory, "Content", "Fonts", "NotoSans-Regular.ttf");
        s_typeface = File.Exists(file) ? SKTypeface.FromFile(file) : SKTypeface.Default;
        return s_typeface;
    }

    /// <summary>
    /// Makes a group name usable in a file name: "gold &amp; red" becomes "gold---red".
    /// </summary>
    private static string Safe(string name) => string.Concat(name.Select(ch => char.IsLetterOrDigit(ch) || ch == '-' ? ch : '-'));
}
