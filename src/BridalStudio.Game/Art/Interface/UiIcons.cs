/*
 * Paints the interface icons with SkiaSharp on a square grid of 128 units and lists them in a
 * table of names and paint callbacks. For a white glyph, a builder such as HomePath assembles a
 * path and Glyph paints its shadow, outline and body. Coloured icons such as Star or Lock paint
 * their own layers from back to front. The builders share three helpers: Strokes turns lines into
 * areas, Union merges shapes and Minus cuts holes, so an outline follows the silhouette without
 * inner seams. No state is kept between calls; GiftBox alone scales to a rectangle its caller
 * passes.
 */
using BridalStudio.Engine;
using SkiaSharp;

namespace BridalStudio.Game.Art;

/// <summary>
/// The icon set, each drawn in a 128 x 128 box. Objects (coin, gem, star, lock, video, gift) are
/// drawn in colour; actions (home, back, close...) are white glyphs with a plum outline so they
/// read on any button colour and on a light page alike.
/// </summary>
internal static class UiIcons
{
    /// <summary>
    /// The painters use literal coordinates on this grid, with 64 as its centre, so changing this
    /// value does not rescale them.
    /// </summary>
    public const float Size = 128;

    /// <summary>
    /// The names act as keys: UiWidgets.SoundSwitch searches for "sound-on" and "sound-off", and
    /// the icon paths in UiSprites end in the same words, so rename them together. The lambdas
    /// build their paths anew at each paint.
    /// </summary>
    public static readonly (string Name, Action<SKCanvas> Paint)[] All =
    {
        ("coin", c => UiDraw.Coin(c, 64, 64, 52)),
        ("gem", c => UiDraw.Gem(c, 64, 66, 54, UiPalette.Magenta)),
        ("star", Star),
        ("lock", Lock),
        ("video", Video),
        ("tick", Tick),
        ("home", c => Glyph(c, HomePath())),
        ("camera", c => Glyph(c, CameraPath())),
        ("share", c => Glyph(c, SharePath())),
        ("sound-on", c => Glyph(c, SoundPath(true))),
        ("sound-off", c => Glyph(c, SoundPath(false))),
        ("back", c => Glyph(c, ArrowPath(false))),
        ("next", c => Glyph(c, ArrowPath(true))),
        ("close", c => Glyph(c, ClosePath())),
        ("plus", c => Glyph(c, PlusPath())),
        ("settings", c => Glyph(c, GearPath())),
        ("gift", c => GiftBox(c, new SKRect(14, 10, 114, 118), false)),
        ("heart", c => { using var h = UiDraw.Heart(64, 64, 46); UiDraw.Shadow(c, h, 5, 4); using var p = UiDraw.Lit(h.Bounds, UiPalette.PinkLight, UiPalette.Ruby); c.DrawPath(h, p); UiDraw.Gloss(c, new SKRect(34, 30, 94, 80), 20, 70); }),
        ("timer", Timer),
        ("info", c => Glyph(c, InfoPath())),
        ("checklist", c => Glyph(c, ChecklistPath())),
        ("album", c => Glyph(c, AlbumPath())),
        ("save", c => Glyph(c, SavePath())),
        ("bin", c => Glyph(c, BinPath())),
    };

    /// <summary>Draws a white glyph with its soft shadow and outline.</summary>
    public static void Glyph(SKCanvas c, SKPath path, SKColor? fill = null)
    {
        UiDraw.Shadow(c, path, 5, 4, 80);
        // A stroke straddles the edge it follows, so 5 of its 10 units fall outside the path. The
        // body is painted afterwards to hide the inner 5; in the other order the outline would eat
        // into the glyph.
        using var outline = UiDraw.Stroke(UiPalette.Plum, 10);
        c.DrawPath(path, outline);
        // Without a fill the body shades from white to a very pale pink.
        using var body = UiDraw.Lit(path.Bounds, SKColors.White, fill ?? new SKColor(255, 232, 244));
        c.DrawPath(path, body);
    }

    /// <summary>Turns a stroked line drawing into a fillable outline.</summary>
    private static SKPath Strokes(float width, Action<SKPath> draw, SKStrokeCap cap = SKStrokeCap.Round)
    {
        // The source path lives only for this call, so the callback must not keep it. What is
        // returned is a separate path holding the area the pen would cover.
        using var src = new SKPath();
        draw(src);
        using var p = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round };
        var outline = new SKPath();
        p.GetFillPath(src, outline);
        return Simplified(outline);
    }

    /// <summary>
    /// Merges overlapping contours, such as the two bars of a cross, which Glyph would otherwise
    /// outline right through the middle. It takes over its argument: on success the input is
    /// disposed, and on failure the input itself comes back, so callers must go on with the
    /// returned path only.
    /// </summary>
    private static SKPath Simplified(SKPath p)
    {
        var s = p.Simplify();
        if (s == null) return p;
        p.Dispose();
        return s;
    }

    /// <summary>
    /// Needs at least one part, since the first one seeds the result. The parts themselves are
    /// neither changed nor disposed.
    /// </summary>
    private static SKPath Union(params SKPath[] parts)
    {
        // Starting from a copy lets the loop dispose its accumulator without destroying the
        // caller's first part.
        var acc = new SKPath(parts[0]);
        for (int i = 1; i < parts.Length; i++)
        {
            // Op gives null when the operation fails; the shape so far is then kept and that part
            // is left out. The reference check below keeps this fallback from disposing the path
            // still in use.
            var next = acc.Op(parts[i], SKPathOp.Union) ?? acc;
            if (!ReferenceEquals(next, acc)) acc.Dispose();
            acc = next;
        }
        return acc;
    }

    /// <summary>
    /// Gives a new path, or the very instance a when the cut fails, so a must not be disposed while
    /// the result is in use.
    /// </summary>
    private static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? a;

    private static SKPath HomePath()
    {
        var roof = new SKPath();
        roof.MoveTo(64, 14);
        roof.LineTo(118, 62);
        roof.LineTo(104, 62);
        roof.LineTo(104, 112);
        roof.LineTo(24, 112);
        roof.LineTo(24, 62);
        roof.LineTo(10, 62);
        roof.Close();
        // The door's box ends at 113, one unit below the floor at 112, so the cut opens through
        // the bottom edge and leaves no thin sliver there.
        var door = UiDraw.RoundArch(new SKRect(52, 74, 76, 113));
        return Minus(roof, door);
    }

    private static SKPath CameraPath()
    {
        var body = UiDraw.RoundRect(new SKRect(10, 38, 118, 108), 16);
        var bump = UiDraw.RoundRect(new SKRect(40, 24, 88, 46), 8);
        var all = Union(body, bump);
        // Radius 25 minus radius 15 gives a ring 10 units wide. Cutting that ring, not a full
        // disc, out of the body leaves a solid lens standing in the gap.
        var ring = UiDraw.Circle(64, 73, 25);
        var lens = UiDraw.Circle(64, 73, 15);
        var cut = Minus(ring, lens);
        return Minus(all, cut);
    }

    /// <summary>Two photos on top of each other, the front one with a hill and a sun.</summary>
    private static SKPath AlbumPath()
    {
        var back = UiDraw.RoundRect(new SKRect(30, 12, 118, 92), 12);
        var front = UiDraw.RoundRect(new SKRect(10, 34, 98, 116), 12);
        // The window lies 12 units inside the front photo on all four sides, which leaves an even
        // frame.
        var window = UiDraw.RoundRect(new SKRect(22, 46, 86, 104), 6);
        var frame = Minus(front, window);
        // The hill's base runs between the window's lower corners, (22, 104) and (86, 104), so
        // Union fuses it with the frame.
        var hill = new SKPath();
        hill.MoveTo(22, 104); hill.LineTo(46, 74); hill.LineTo(60, 90); hill.LineTo(70, 80); hill.LineTo(86, 104); hill.Close();
        // The cutter is the front photo grown by 4 units per side. What stays of the back photo is
        // an L along its top and right, 4 units clear of the front one; the 5-unit outlines from
        // Glyph meet in that gap as one dark line.
        var backEdge = Minus(back, UiDraw.RoundRect(new SKRect(6, 30, 102, 120), 14));
        return Union(backEdge, frame, hill, UiDraw.Circle(70, 60, 8));
    }

    /// <summary>An arrow down into a tray.</summary>
    private static SKPath SavePath()
    {
        var arrow = Strokes(14, p =>
        {
            // The shaft stops at 76, short of the head's point at 78, so its round cap stays
            // hidden inside the point.
            p.MoveTo(64, 12); p.LineTo(64, 76);
            p.MoveTo(36, 50); p.LineTo(64, 78); p.LineTo(92, 50);
        });
        var tray = Strokes(12, p =>
        {
            p.MoveTo(16, 82); p.LineTo(16, 110); p.LineTo(112, 110); p.LineTo(112, 82);
        });
        return Union(arrow, tray);
    }

    /// <summary>A waste bin with its lid.</summary>
    private static SKPath BinPath()
    {
        var lid = UiDraw.RoundRect(new SKRect(16, 22, 112, 36), 5);
        var knob = UiDraw.RoundRect(new SKRect(48, 10, 80, 28), 5);
        var can = new SKPath();
        can.MoveTo(24, 42); can.LineTo(104, 42); can.LineTo(96, 118); can.LineTo(32, 118); can.Close();
        // The outer slots lean inwards by 2 units to follow the tapering can.
        var slots = Strokes(7, p =>
        {
            p.MoveTo(48, 56); p.LineTo(50, 104);
            p.MoveTo(64, 56); p.LineTo(64, 104);
            p.MoveTo(80, 56); p.LineTo(78, 104);
        });
        // The slots are cut from the can before the union, so the lid and knob stay whole. The 6
        // units between lid (36) and can (42) keep them apart.
        return Union(lid, knob, Minus(can, slots));
    }

    private static SKPath SharePath()
    {
        var lines = Strokes(9, p =>
        {
            p.MoveTo(92, 30); p.LineTo(36, 64); p.LineTo(92, 98);
        });
        // The discs sit on the corner points of the line, so moving a node means changing both.
        return Union(lines, UiDraw.Circle(92, 30, 18), UiDraw.Circle(36, 64, 18), UiDraw.Circle(92, 98, 18));
    }

    private static SKPath SoundPath(bool on)
    {
        var speaker = new SKPath();
        speaker.MoveTo(12, 48);
        speaker.LineTo(34, 48);
        speaker.LineTo(62, 22);
        speaker.LineTo(62, 106);
        speaker.LineTo(34, 80);
        speaker.LineTo(12, 80);
        speaker.Close();
        SKPath extra = on
            ? Strokes(9, p =>
            {
                // Angles start at the right and grow clockwise, so -50 with a sweep of 100 gives a
                // wave centred on the speaker's axis. AddArc opens a new contour, which keeps the
                // two waves unconnected.
                p.AddArc(new SKRect(58, 44, 90, 84), -50, 100);
                p.AddArc(new SKRect(56, 28, 112, 100), -50, 100);
            })
            : Strokes(11, p =>
            {
                p.MoveTo(78, 46); p.LineTo(112, 82);
                p.MoveTo(112, 46); p.LineTo(78, 82);
            });
        return Union(speaker, extra);
    }

    private static SKPath ArrowPath(bool right)
    {
        var p = new SKPath();
        p.MoveTo(14, 64);
        p.LineTo(58, 20);
        p.LineTo(58, 46);
        p.LineTo(112, 46);
        p.LineTo(112, 82);
        p.LineTo(58, 82);
        p.LineTo(58, 108);
        p.Close();
        // The arrow is drawn pointing left and mirrored about x = 64, which takes the tip from 14
        // to 114. This has to come before the rounding below, which reads the points of p.
        if (right) p.Transform(SKMatrix.CreateScale(-1, 1, 64, 64));
        var rounded = new SKPath();
        // With a fill paint, GetFillPath applies the corner effect and writes the softened shape
        // into a new path.
        using var corner = new SKPaint { PathEffect = SKPathEffect.CreateCorner(6) };
        corner.GetFillPath(p, rounded);
        return rounded;
    }

    private static SKPath ClosePath() => Strokes(22, p =>
    {
        p.MoveTo(28, 28); p.LineTo(100, 100);
        p.MoveTo(100, 28); p.LineTo(28, 100);
    });

    private static SKPath PlusPath() => Strokes(24, p =>
    {
        p.MoveTo(64, 20); p.LineTo(64, 108);
        p.MoveTo(20, 64); p.LineTo(108, 64);
    });

    /// <summary>
    /// The stem's top reaches 58 - 12 = 46 and the dot ends at 28 + 14 = 42, so 4 units separate
    /// them.
    /// </summary>
    private static SKPath InfoPath() => Union(Strokes(24, p =>
    {
        p.MoveTo(50, 58); p.LineTo(64, 58); p.LineTo(64, 106);
        p.MoveTo(48, 106); p.LineTo(80, 106);
    }), UiDraw.Circle(64, 28, 14));

    /// <summary>Three ticked lines: what the look still needs.</summary>
    private static SKPath ChecklistPath() => Strokes(14, p =>
    {
        for (int i = 0; i < 3; i++)
        {
            // Rows fall at 30, 64 and 98. With 9 units of tick and 7 of half pen width, the
            // drawing spans 14 to 114 in height.
            float y = 30 + i * 34;
            p.MoveTo(14, y); p.LineTo(24, y + 9); p.LineTo(40, y - 9);
            p.MoveTo(56, y); p.LineTo(114, y);
        }
    });

    private static SKPath GearPath()
    {
        var gear = UiDraw.Circle(64, 64, 38);
        var teeth = new List<SKPath> { gear };
        for (int i = 0; i < 8; i++)
        {
            // The tooth reaches down to 34 while the disc's top is at 26; that overlap of 8 units
            // joins them in the union. Turning the same tooth in steps of 45 degrees fills the
            // circle.
            var tooth = UiDraw.RoundRect(new SKRect(54, 8, 74, 34), 4);
            tooth.Transform(SKMatrix.CreateRotationDegrees(i * 45, 64, 64));
            teeth.Add(tooth);
        }
        // The hole is cut last, from the merged gear.
        return Minus(Union(teeth.ToArray()), UiDraw.Circle(64, 64, 16));
    }

    private static void Star(SKCanvas c)
    {
        using var star = UiDraw.Star(64, 68, 58, 25);
        UiDraw.Shadow(c, star, 5, 4, 80);
        using var fill = UiDraw.Lit(star.Bounds, new SKColor(255, 240, 150), new SKColor(236, 140, 10));
        c.DrawPath(star, fill);
        // the lit half of each point
        using var light = UiDraw.Solid(UiPalette.WithAlpha(SKColors.White, 70));
        // The centre (64, 68) and the radii 58 and 25 repeat the values given to UiDraw.Star, so
        // change them together or the facets leave the star.
        for (int i = 0; i < 5; i++)
        {
            // Angle a points at a tip and b at the notch 36 degrees further clockwise. As y grows
            // downwards, -90 is straight up: i = 0 gives the tip (64, 10).
            float a = (-90 + i * 72) * MathF.PI / 180f, b = (-90 + i * 72 + 36) * MathF.PI / 180f;
            var facet = new SKPath();
            facet.MoveTo(64, 68);
            facet.LineTo(64 + 58 * MathF.Cos(a), 68 + 58 * MathF.Sin(a));
            facet.LineTo(64 + 25 * MathF.Cos(b), 68 + 25 * MathF.Sin(b));
            facet.Close();
            // Points 0, 3 and 4 face up, lower left (126 degrees) and upper left (198 degrees), so
            // the light seems to come from the left.
            if (i is 0 or 3 or 4) c.DrawPath(facet, light);
        }
        using var rim = UiDraw.Stroke(new SKColor(190, 100, 10), 3);
        c.DrawPath(star, rim);
    }

    private static void Lock(SKCanvas c)
    {
        // Butt caps keep the ends square. The legs run to 60, past the body's top at 54, so the
        // body must be painted after the metal to cover them.
        using var shackle = Strokes(14, p => p.AddArc(new SKRect(36, 12, 92, 72), 180, 180), SKStrokeCap.Butt);
        using var legs = Strokes(14, p => { p.MoveTo(43, 42); p.LineTo(43, 60); p.MoveTo(85, 42); p.LineTo(85, 60); }, SKStrokeCap.Butt);
        using var metal = Union(shackle, legs);
        UiDraw.Shadow(c, metal, 4, 3, 70);
        using var steel = UiDraw.Lit(metal.Bounds, new SKColor(236, 236, 244), new SKColor(120, 118, 136));
        c.DrawPath(metal, steel);
        var body = new SKRect(22, 54, 106, 118);
        using var bodyPath = UiDraw.RoundRect(body, 14);
        UiDraw.Shadow(c, bodyPath, 5, 4, 90);
        using var gold = UiDraw.Lit(body, new SKColor(255, 220, 110), new SKColor(196, 120, 16));
        c.DrawPath(bodyPath, gold);
        UiDraw.Gloss(c, body, 14, 90);
        // Circle and rectangle both run clockwise by default, so their overlap is filled as well
        // and the keyhole is one shape.
        var hole = new SKPath();
        hole.AddCircle(64, 80, 9);
        hole.AddRect(new SKRect(60, 80, 68, 102));
        UiDraw.Fill(c, hole, new SKColor(110, 56, 10));
        using var rim = UiDraw.Stroke(new SKColor(160, 90, 10), 3);
        c.DrawPath(bodyPath, rim);
    }

    private static void Video(SKCanvas c)
    {
        var body = new SKRect(8, 32, 90, 100);
        // The lens starts at 88, two units inside the body's edge at 90, so the union is one piece
        // and the rim draws no seam between them.
        var lens = new SKPath();
        lens.MoveTo(88, 56);
        lens.LineTo(120, 38);
        lens.LineTo(120, 94);
        lens.LineTo(88, 76);
        lens.Close();
        using var bodyPath = UiDraw.RoundRect(body, 16);
        using var all = Union(bodyPath, lens);
        UiDraw.Shadow(c, all, 5, 4, 90);
        using var fill = UiDraw.Lit(all.Bounds, UiPalette.PinkLight, UiPalette.Magenta);
        c.DrawPath(all, fill);
        UiDraw.Gloss(c, body, 16, 80);
        using var rim = UiDraw.Stroke(UiPalette.Plum, 3);
        c.DrawPath(all, rim);
        var play = new SKPath();
        play.MoveTo(38, 48);
        play.LineTo(66, 66);
        play.LineTo(38, 84);
        play.Close();
        // The path effect rounds the play triangle while it is painted, without a second path.
        using var corner = new SKPaint { IsAntialias = true, Color = SKColors.White, PathEffect = SKPathEffect.CreateCorner(4) };
        c.DrawPath(play, corner);
    }

    private static void Tick(SKCanvas c)
    {
        // Layered like Glyph, but with a white rim and a green body, which is why it paints
        // itself.
        using var tick = Strokes(22, p => { p.MoveTo(20, 66); p.LineTo(50, 96); p.LineTo(108, 32); });
        UiDraw.Shadow(c, tick, 5, 4, 80);
        using var outline = UiDraw.Stroke(SKColors.White, 10);
        c.DrawPath(tick, outline);
        using var fill = UiDraw.Lit(tick.Bounds, UiPalette.EmeraldLight, UiPalette.EmeraldDark);
        c.DrawPath(tick, fill);
    }

    private static void Timer(SKCanvas c)
    {
        using var face = UiDraw.Circle(64, 70, 48);
        UiDraw.Shadow(c, face, 5, 4, 80);
        using var knob = UiDraw.RoundRect(new SKRect(54, 6, 74, 22), 4);
        using var steel = UiDraw.Lit(knob.Bounds, UiPalette.GoldLight, UiPalette.GoldDark);
        c.DrawPath(knob, steel);
        using var rim = UiDraw.Lit(face.Bounds, UiPalette.PinkLight, UiPalette.Ruby);
        c.DrawPath(face, rim);
        using var dial = UiDraw.Solid(UiPalette.Ivory);
        c.DrawCircle(64, 70, 38, dial);
        using var hand = UiDraw.Stroke(UiPalette.Plum, 7);
        c.DrawLine(64, 70, 64, 44, hand);
        c.DrawLine(64, 70, 82, 80, hand);
        using var tickMarks = UiDraw.Stroke(UiPalette.Magenta, 4);
        // Steps of 3 visit 0, 3, 6 and 9, giving marks at the four quarters. They run from radius
        // 30 to 36, inside the dial's 38.
        for (int i = 0; i < 12; i += 3)
        {
            float a = i * 30 * MathF.PI / 180;
            c.DrawLine(64 + MathF.Cos(a) * 30, 70 + MathF.Sin(a) * 30, 64 + MathF.Cos(a) * 36, 70 + MathF.Sin(a) * 36, tickMarks);
        }
    }

    /// <summary>A wrapped gift box with ribbon and bow, filling a box; <paramref name="open"/> lifts the lid.</summary>
    public static void GiftBox(SKCanvas c, SKRect r, bool open)
    {
        // Sizes are shares of the rectangle. For the icon, w = 100 and h = 108: the box starts at
        // 58.6 and the lid spans 42.4 to 60.76, overlapping the box by about 2 units so no gap
        // shows.
        float w = r.Width, h = r.Height;
        var box = new SKRect(r.Left + w * 0.08f, r.Top + h * 0.45f, r.Right - w * 0.08f, r.Bottom);
        var lid = new SKRect(r.Left, r.Top + h * 0.3f, r.Right, r.Top + h * 0.47f);
        if (open)
        {
            // The lid moves before anything is derived from it, so its path, ribbon and bow
            // follow. The rays are painted now to lie behind the box.
            lid.Offset(-w * 0.05f, -h * 0.2f);
            using var rays = UiDraw.Radial(new SKPoint(r.MidX, box.Top), w * 0.7f, UiPalette.WithAlpha(UiPalette.GoldLight, 220), UiPalette.WithAlpha(UiPalette.GoldLight, 0));
            c.DrawCircle(r.MidX, box.Top, w * 0.7f, rays);
        }
        using var boxPath = UiDraw.RoundRect(box, w * 0.05f);
        UiDraw.Shadow(c, boxPath, w * 0.04f, w * 0.04f, 90);
        using var boxFill = UiDraw.Lit(box, UiPalette.PinkLight, UiPalette.Magenta);
        c.DrawPath(boxPath, boxFill);
        using var lidPath = UiDraw.RoundRect(lid, w * 0.05f);
        // The lid path is turned itself, as the canvas is not rotated yet; drawing it after the
        // rotation below would tilt it twice.
        if (open) lidPath.Transform(SKMatrix.CreateRotationDegrees(-14, lid.MidX, lid.MidY));
        UiDraw.Shadow(c, lidPath, w * 0.03f, w * 0.03f, 80);
        using var lidFill = UiDraw.Lit(lid, new SKColor(255, 120, 200), UiPalette.Ruby);
        c.DrawPath(lidPath, lidFill);
        using var ribbon = UiDraw.Lit(r, UiPalette.GoldLight, UiPalette.GoldDark);
        c.DrawRect(new SKRect(r.MidX - w * 0.08f, box.Top, r.MidX + w * 0.08f, box.Bottom), ribbon);
        // Ribbon, tails and bow use the lid's upright coordinates, and the canvas takes the same
        // turn about the same pivot. Restore must come before the gloss and dots, which belong to
        // the upright box.
        c.Save();
        if (open) c.RotateDegrees(-14, lid.MidX, lid.MidY);
        c.DrawRect(new SKRect(lid.MidX - w * 0.08f, lid.Top, lid.MidX + w * 0.08f, lid.Bottom), ribbon);
        float bx = lid.MidX, by = lid.Top;
        var tails = new SKPath();
        tails.MoveTo(bx - w * 0.02f, by);
        tails.LineTo(bx - w * 0.2f, by + h * 0.2f);
        tails.LineTo(bx - w * 0.13f, by + h * 0.19f);
        tails.LineTo(bx - w * 0.11f, by + h * 0.25f);
        tails.LineTo(bx + w * 0.02f, by + h * 0.02f);
        tails.LineTo(bx + w * 0.12f, by + h * 0.25f);
        tails.LineTo(bx + w * 0.14f, by + h * 0.19f);
        tails.LineTo(bx + w * 0.21f, by + h * 0.2f);
        tails.LineTo(bx + w * 0.03f, by);
        tails.Close();
        using var tailFill = UiDraw.Lit(tails.Bounds, UiPalette.Gold, UiPalette.GoldDark);
        c.DrawPath(tails, tailFill);
        var bow = new SKPath();
        bow.MoveTo(bx, by);
        // Each loop starts and ends at the knot. Halfway, the two control points weigh 3/8 each,
        // so the loop reaches 0.75 * 0.5 = 0.375 of the width sideways.
        bow.CubicTo(bx - w * 0.5f, by - h * 0.42f, bx - w * 0.5f, by + h * 0.04f, bx, by);
        bow.CubicTo(bx + w * 0.5f, by - h * 0.42f, bx + w * 0.5f, by + h * 0.04f, bx, by);
        UiDraw.Shadow(c, bow, w * 0.02f, w * 0.02f, 70);
        c.DrawPath(bow, ribbon);
        var fold = new SKPath();
        fold.MoveTo(bx, by);
        fold.CubicTo(bx - w * 0.28f, by - h * 0.24f, bx - w * 0.3f, by - h * 0.02f, bx, by);
        fold.CubicTo(bx + w * 0.28f, by - h * 0.24f, bx + w * 0.3f, by - h * 0.02f, bx, by);
        using var foldFill = UiDraw.Solid(UiPalette.WithAlpha(UiPalette.GoldDark, 150));
        c.DrawPath(fold, foldFill);
        using var knot = UiDraw.Solid(UiPalette.GoldDark);
        // The knot is painted last to cover the point where tails, loops and folds meet.
        c.DrawCircle(bx, by - h * 0.01f, w * 0.055f, knot);
        c.Restore();
        UiDraw.Gloss(c, box, w * 0.05f, 60);
        if (open)
            foreach (var (x, y, k) in new[] { (0.5f, 0.36f, 0.09f), (0.78f, 0.28f, 0.05f), (0.25f, 0.3f, 0.06f) })
            {
                using var tw = UiDraw.Twinkle(r.Left + w * x, r.Top + h * y, w * k);
                UiDraw.Fill(c, tw, SKColors.White);
            }
        using var dots = UiDraw.Solid(UiPalette.WithAlpha(UiPalette.GoldLight, 200));
        for (int i = 0; i < 4; i++)
            for (int j = 0; j < 2; j++)
            {
                // The box is 0.84 w wide, so columns lie about 0.32 w, 0.11 w, 0.10 w and 0.31 w
                // from the middle.
                float x = box.Left + box.Width * (0.12f + i * 0.25f), y = box.Top + box.Height * (0.3f + j * 0.4f);
                // Dots within 0.12 w of the middle are skipped to keep the ribbon clear, which
                // leaves the outer two columns, four dots in total.
                if (MathF.Abs(x - r.MidX) > w * 0.12f) c.DrawCircle(x, y, w * 0.025f, dots);
            }
    }
}
