/*
 * Paints the bride piece by piece onto a canvas in CharacterBox units; coordinates are absolute,
 * so the caller sets any scaling or offset on the canvas first. The path methods build outlines,
 * and the paint methods fill and stroke them with the helpers from Ink. PaintBody lays down limbs,
 * torso and neck and ends with PaintHead, which leaves the face without lips, liner or lashes.
 * Those, like the hair, clothes, forearms, fingers and thumbs, have their own entry points, so the
 * caller decides what lies over what. The only shared data are the fixed joint points here and in
 * CharacterBox.
 */
using SkiaSharp;
using static BridalStudio.Game.Art.Ink;

namespace BridalStudio.Game.Art;

/// <summary>
/// The bride herself, in the character box: the body in a skin tone (head, neck, torso, upper
/// arms, legs and feet), the face pieces that make-up replaces, the default hair and outfit and
/// the hand pieces that follow the skin tone. The forearms are separate pieces because they lie
/// in front of the dress, and the fingers and thumbs are separate again because they close over
/// what the hands hold.
/// </summary>
public static class BrideBody
{
    /// <summary>
    /// Reflects the left elbow across the centre line: 2 * 500 - 318 = 682, at the same height of
    /// 792.
    /// </summary>
    public static readonly SKPoint ElbowRight = new(2 * CharacterBox.CentreX - CharacterBox.ElbowLeft.X, CharacterBox.ElbowLeft.Y);
    /// <summary>
    /// Inside this class the plain name means this point at y 890, not CharacterBox.WristLeft at y
    /// 902. Forearm, hand, fingers and thumb all start from it, so moving it moves them together.
    /// </summary>
    public static readonly SKPoint WristLeft = new(446, 890);
    /// <summary>
    /// Not a mirror of the left wrist: it sits 40 units lower, so the two hands come one above the
    /// other where they meet in the middle.
    /// </summary>
    public static readonly SKPoint WristRight = new(556, 930);

    /// <summary>
    /// Lists only the viewer's left half, starting and ending on the centre line x = 500; Symmetric
    /// supplies the other half. New points must keep x at 500 or less.
    /// </summary>
    public static SKPath FacePath() => Symmetric(
        P(500, 118), P(440, 124), P(398, 160), P(382, 222), P(382, 292), P(394, 346), P(422, 390), P(462, 414), P(500, 421));

    /// <summary>
    /// The half widths here go with the table in CharacterBox.TorsoHalfWidth: the point (410, 768)
    /// lies 90 from the centre, the table's value at WaistY, and (392, 690) lies 108 from it, the
    /// value at UnderBustY. Change both together, or necklines and waistbands fitted by the table
    /// will miss the body.
    /// </summary>
    public static SKPath TorsoPath() => Symmetric(
        P(500, 458), P(462, 462), P(404, 480), P(352, 494), P(333, 522), P(352, 572), P(372, 616), P(392, 690),
        P(410, 768), P(386, 842), P(362, 905), P(366, 985), P(420, 1040), P(500, 1046));

    /// <summary>
    /// Runs down to y 812, past the elbow at 792, so the rounded top of the separate forearm
    /// overlaps its end and the joint shows no gap.
    /// </summary>
    public static SKPath UpperArmLeft() => Smooth(new[]
    {
        P(340, 496), P(316, 536), P(304, 640), P(296, 762), P(312, 812), P(342, 802), P(356, 700), P(370, 592), P(362, 518),
    });

    public static SKPath UpperArmRight() => Mirror(UpperArmLeft());

    /// <summary>
    /// The top, at y 950 to 960, is meant to be hidden by the torso, which reaches down to 1046 at
    /// the centre. The inner edge comes to x 497, so the mirrored legs stand about 6 units apart
    /// there.
    /// </summary>
    public static SKPath LegLeft() => Smooth(new[]
    {
        P(364, 950), P(380, 1100), P(410, 1250), P(424, 1450), P(440, 1662), P(479, 1662), P(483, 1450), P(490, 1250), P(497, 1050), P(480, 960),
    });

    /// <summary>
    /// Begins at y 1650 while the leg ends at 1662; the 12 units of overlap hide the seam at the
    /// ankle.
    /// </summary>
    public static SKPath FootLeft() => Smooth(new[]
    {
        P(440, 1650), P(428, 1718), P(430, 1766), P(460, 1782), P(489, 1770), P(487, 1716), P(480, 1650),
    });

    /// <summary>The whole body in one skin tone, without the forearms and hands.</summary>
    public static void PaintBody(SKCanvas c, SKColor skin)
    {
        var shade = Darker(skin, 0.18f);
        using var upperL = UpperArmLeft();
        using var upperR = UpperArmRight();
        using var legL = LegLeft();
        using var legR = Mirror(legL);
        using var footL = FootLeft();
        using var footR = Mirror(footL);
        // Order matters within the list: each foot follows the legs and so covers the ankle end.
        // The whole list comes before the torso, which then covers the tops of legs and arms.
        foreach (var limb in new[] { legL, legR, footL, footR, upperL, upperR })
        {
            Rounded(c, limb, skin);
            Outline(c, limb, skin, 2.5f);
        }

        using var torso = TorsoPath();
        Shaded(c, torso, skin, 0.15f, 0.18f);
        Outline(c, torso, skin, 2.5f);
        using (var navel = Fill(Alpha(shade, 0.6f)))
            c.DrawOval(500, 800, 4, 7, navel);
        using (var collar = Stroke(Alpha(shade, 0.45f), 3))
        {
            c.DrawPath(Line(P(430, 500), P(468, 510), P(492, 506)), collar);
            c.DrawPath(Line(P(570, 500), P(532, 510), P(508, 506)), collar);
        }

        // Painted after the torso so that its base covers the torso's top edge, and before the
        // head so that the face, which reaches down to y 421, covers its top at 360.
        using var neck = Smooth(new[] { P(462, 360), P(460, 440), P(452, 474), P(500, 482), P(548, 474), P(540, 440), P(538, 360) });
        Rounded(c, neck, skin, 0.1f, 0.2f);
        // A crescent of shade just below the chin; the face painted next hides its upper part,
        // leaving what looks like the shadow the head casts.
        using (var underChin = Fill(Alpha(shade, 0.55f)))
            c.DrawPath(Smooth(new[] { P(462, 392), P(500, 430), P(538, 392), P(538, 410), P(500, 448), P(462, 410) }), underChin);

        PaintHead(c, skin);
    }

    private static void PaintHead(SKCanvas c, SKColor skin)
    {
        var shade = Darker(skin, 0.2f);
        // The ears are centred on the face's side edges, x 382 and 618, and drawn first, so the
        // face covers their inner halves.
        foreach (var x in new[] { 382f, 618f })
        {
            using var ear = Ellipse(x, 294, 17, 32);
            Shaded(c, ear, skin);
            Outline(c, ear, skin, 2);
        }
        using var face = FacePath();
        using (var p = Fill(skin))
        {
            p.Shader = FaceLight(skin);
            c.DrawPath(face, p);
        }
        Outline(c, face, skin, 2.5f);

        foreach (var eye in new[] { CharacterBox.EyeLeft, CharacterBox.EyeRight })
        {
            using var white = EyeShape(eye);
            using (var w = Fill(new SKColor(255, 252, 248))) c.DrawPath(white, w);
            // The clip keeps the iris inside the eye: its circle reaches eye.Y + 13.5, below the
            // white's lowest points at eye.Y + 12. Without the matching Restore the clip would
            // stay on and cut off the second eye and everything after it.
            c.Save();
            c.ClipPath(white, antialias: true);
            using (var iris = Fill(Hex(0x5A3322)))
            {
                iris.Shader = SKShader.CreateRadialGradient(new SKPoint(eye.X, eye.Y + 3), 13,
                    new[] { Hex(0x8A5A3A), Hex(0x4A2718), Hex(0x2A150E) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
                c.DrawCircle(eye.X, eye.Y + 1, 12.5f, iris);
            }
            using (var pupil = Fill(Hex(0x140A08))) c.DrawCircle(eye.X, eye.Y + 1, 5.5f, pupil);
            using (var glint = Fill(SKColors.White))
            {
                // The offsets are the same for both eyes, not mirrored, so both catch the light
                // from the same upper left side.
                c.DrawCircle(eye.X - 4.5f, eye.Y - 3.5f, 3.4f, glint);
                c.DrawCircle(eye.X + 4, eye.Y + 5, 1.5f, glint);
            }
            c.Restore();
        }

        using (var brow = Stroke(Hex(0x3A2218), 6.5f))
        {
            c.DrawPath(Line(P(420, 246), P(448, 234), P(480, 240)), brow);
            c.DrawPath(Line(P(580, 240), P(552, 234), P(520, 246)), brow);
        }
        using (var nose = Stroke(Alpha(shade, 0.75f), 3.2f))
        {
            c.DrawPath(Line(P(496, 296), P(492, 320), P(500, 329), P(510, 324)), nose);
        }
        using (var nostril = Fill(Alpha(Darker(skin, 0.35f), 0.6f)))
        {
            c.DrawOval(489, 327, 4, 2.5f, nostril);
            c.DrawOval(511, 327, 4, 2.5f, nostril);
        }
        Gem(c, 500, 226, 6.5f, Hex(0xC8102E));
    }

    /// <summary>The light across the face; the closed lids take the same, so they are the skin they cover.</summary>
    private static SKShader FaceLight(SKColor skin) => SKShader.CreateRadialGradient(new SKPoint(470, 230), 240,
        new[] { Lighter(skin, 0.16f), skin, Darker(skin, 0.14f) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);

    /// <summary>
    /// Both eyes closed, for a blink: each lid covers the open eye with its liner and lashes, in the face's own
    /// light, and a lash line curves low across it with short lashes drooping at the outer corner.
    /// </summary>
    public static void PaintClosedEyes(SKCanvas c, SKColor skin)
    {
        var ink = Hex(0x24130F);
        foreach (var (eye, side) in new[] { (CharacterBox.EyeLeft, -1f), (CharacterBox.EyeRight, 1f) })
        {
            // The lid must reach beyond all it hides. The eye shape spans 28 units to each side,
            // and the default lashes end about 32 units out and 19 up; the lid goes 42 out and 25
            // up. Larger lashes or liner need a check against these points.
            using var lid = MirrorFor(Smooth(new[]
            {
                // Highest at the outer corner (left, for the left eye), where the open eye's lashes reach up.
                P(eye.X + 35, eye.Y + 2), P(eye.X + 30, eye.Y - 14), P(eye.X + 12, eye.Y - 22), P(eye.X - 12, eye.Y - 25),
                P(eye.X - 28, eye.Y - 24), P(eye.X - 42, eye.Y - 14), P(eye.X - 40, eye.Y + 3), P(eye.X - 14, eye.Y + 15),
                P(eye.X + 14, eye.Y + 14),
            }), eye, side);
            using (var p = Fill(skin))
            {
                // The shader's centre is fixed in canvas coordinates, not relative to the lid, so
                // each point of the lid gets the colour the face has at that point.
                p.Shader = FaceLight(skin);
                c.DrawPath(lid, p);
            }
            // The lid's round: a touch of shade over the eyeball, none at its edges, so it melts into the face.
            using (var round = Fill(skin))
            {
                var shade = Darker(skin, 0.2f);
                round.Shader = SKShader.CreateRadialGradient(P(eye.X, eye.Y + 3), 30,
                    new[] { Alpha(shade, 0.22f), Alpha(shade, 0f) }, null, SKShaderTileMode.Clamp);
                c.DrawPath(lid, round);
            }
            using var crease = Stroke(Alpha(Darker(skin, 0.3f), 0.5f), 2.2f);
            using var creasePath = MirrorFor(Line(P(eye.X - 22, eye.Y - 6), P(eye.X, eye.Y - 11), P(eye.X + 24, eye.Y - 6)), eye, side);
            c.DrawPath(creasePath, crease);
            using var liner = Stroke(ink, 4.2f);
            using var lashLine = MirrorFor(Line(P(eye.X - 28, eye.Y + 1), P(eye.X - 8, eye.Y + 9), P(eye.X + 12, eye.Y + 9), P(eye.X + 30, eye.Y)), eye, side);
            c.DrawPath(lashLine, liner);
            using var lash = Stroke(ink, 2.4f);
            float outer = side < 0 ? -1 : 1;
            for (int i = 0; i < 4; i++)
            {
                // The roots follow the lash line as it rises to the outer corner: the first is 8
                // out and 9 below the eye's centre, the fourth 27.5 out and 2.4 below. Each lash
                // then falls 7 units and leans 4 outward.
                float x = eye.X + outer * (8 + i * 6.5f);
                float y = eye.Y + 9 - i * 2.2f;
                c.DrawLine(x, y, x + outer * 4, y + 7, lash);
            }
        }
    }

    /// <summary>
    /// Serves both as the white's outline and as the clip for the iris. UpperLid follows its upper
    /// edge a unit or two outside, so a change here needs the same change there.
    /// </summary>
    public static SKPath EyeShape(SKPoint eye) => Smooth(new[]
    {
        P(eye.X - 28, eye.Y + 1), P(eye.X - 12, eye.Y - 13), P(eye.X + 10, eye.Y - 13), P(eye.X + 28, eye.Y - 2),
        P(eye.X + 12, eye.Y + 12), P(eye.X - 12, eye.Y + 12),
    });

    /// <summary>
    /// Given in left-eye form, with the outer corner at the smaller x. For the right eye the result
    /// must go through MirrorFor.
    /// </summary>
    public static SKPath UpperLid(SKPoint eye) => Line(P(eye.X - 30, eye.Y + 2), P(eye.X - 12, eye.Y - 14), P(eye.X + 11, eye.Y - 14), P(eye.X + 31, eye.Y - 4));

    /// <summary>The default eyes: a fine liner and lashes, no colour on the lids.</summary>
    public static void PaintDefaultEye(SKCanvas c)
    {
        foreach (var (eye, side) in new[] { (CharacterBox.EyeLeft, -1f), (CharacterBox.EyeRight, 1f) })
        {
            using var liner = Stroke(Hex(0x24130F), 4.5f);
            using var lid = MirrorFor(UpperLid(eye), eye, side);
            c.DrawPath(lid, liner);
            // Lashes takes the side itself and works out its own direction, so unlike the lid and
            // the crease it is not passed through MirrorFor.
            Lashes(c, eye, side, 3, 9, Hex(0x24130F));
            using var crease = Stroke(new SKColor(120, 60, 50, 60), 2.5f);
            using var creasePath = MirrorFor(Line(P(eye.X - 24, eye.Y - 12), P(eye.X, eye.Y - 24), P(eye.X + 24, eye.Y - 16)), eye, side);
            c.DrawPath(creasePath, crease);
        }
    }

    /// <summary>The lid line drawn for the left eye is turned for the right one so the outer corner stays outside.</summary>
    public static SKPath MirrorFor(SKPath leftEyePath, SKPoint eye, float side)
    {
        // The path is changed in place and the same object comes back, so a caller disposes it
        // once and must not go on using it as the left form. The flip is about the eye's own
        // centre: with eye.X = 548, a point at 518 moves to 578.
        if (side < 0) return leftEyePath;
        var m = SKMatrix.CreateScale(-1, 1, eye.X, 0);
        leftEyePath.Transform(m);
        return leftEyePath;
    }

    public static void Lashes(SKCanvas c, SKPoint eye, float side, int count, float length, SKColor colour)
    {
        using var lash = Stroke(colour, 2.6f);
        float outer = side < 0 ? -1 : 1;
        for (int i = 0; i < count; i++)
        {
            // Roots step outward and down along the upper lid. For the left eye (452, 276) and i =
            // 2 the root is (426, 270.4), and with length 9 the tip is about (419.7, 263.7). A
            // fourth lash would start 32 units out, beyond the eye's 28-unit half width. A count
            // of zero draws nothing.
            float x = eye.X + outer * (14 + i * 6);
            float y = eye.Y - 12 + i * 3.2f;
            c.DrawLine(x, y, x + outer * length * 0.7f, y - length * 0.75f, lash);
        }
    }

    /// <summary>
    /// The bottom edge uses the same three points as the top of LowerLip, (468, 363), (500, 366)
    /// and (532, 363). Move them in both, or a gap opens between the lips.
    /// </summary>
    public static SKPath UpperLip() => Smooth(new[]
    {
        P(468, 363), P(484, 352), P(494, 351), P(500, 355), P(506, 351), P(516, 352), P(532, 363), P(500, 366),
    });

    public static SKPath LowerLip() => Smooth(new[] { P(468, 363), P(500, 366), P(532, 363), P(518, 376), P(500, 380), P(482, 376) });

    /// <summary>Lips in a colour; the finish (0 satin, 1 gloss, 2 matte, 3 shimmer, 4 ombré) changes the light on them.</summary>
    public static void PaintLips(SKCanvas c, SKColor colour, int finish)
    {
        using var upper = UpperLip();
        using var lower = LowerLip();
        var deep = Darker(colour, 0.25f);
        using (var p = Fill(colour))
        {
            p.Shader = SKShader.CreateLinearGradient(P(500, 350), P(500, 367), new[] { Lighter(colour, 0.08f), deep }, null, SKShaderTileMode.Clamp);
            c.DrawPath(upper, p);
            var lowerTop = finish == 4 ? Lighter(colour, 0.45f) : colour;
            // The same paint is used again with a new gradient fitted to the lower lip's height.
            // Only ombré changes its top colour, so that lip fades from pale to full colour.
            p.Shader = SKShader.CreateLinearGradient(P(500, 364), P(500, 381), new[] { lowerTop, colour, deep }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(lower, p);
        }
        using (var line = Stroke(Darker(colour, 0.5f), 1.8f)) c.DrawPath(Line(P(469, 363), P(500, 367), P(531, 363)), line);
        // Matte alone gets no highlight; gloss gets a wider and stronger one. Any number outside 1
        // to 4 therefore looks like satin, and shimmer has the small highlight as well as its
        // sparkles.
        if (finish != 2)
        {
            byte a = finish == 1 ? (byte)200 : (byte)110;
            using var gloss = Fill(new SKColor(255, 255, 255, a));
            c.DrawOval(492, 371, finish == 1 ? 9 : 6, 2.6f, gloss);
        }
        if (finish == 3)
        {
            using var sparkle = Fill(new SKColor(255, 240, 200, 210));
            foreach (var (x, y) in new[] { (478f, 368f), (488f, 374f), (507f, 375f), (520f, 368f), (486f, 357f), (513f, 357f) })
                c.DrawCircle(x, y, 1.5f, sparkle);
        }
    }

    public static void PaintDefaultLips(SKCanvas c) => PaintLips(c, Hex(0xC97A74), 0);

    /// <summary>A capsule that narrows from radius ra at a to rb at b (forearms, fingers, straps).</summary>
    public static SKPath Capsule(SKPoint a, SKPoint b, float ra, float rb)
    {
        // The points a and b must differ: with a length of zero the division for the normal gives
        // NaN and the outline is unusable.
        float dx = b.X - a.X, dy = b.Y - a.Y;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        float angle = MathF.Atan2(dy, dx) * 180f / MathF.PI;
        var path = new SKPath();
        // The unit normal points to angle + 90 in Skia's degrees, which is why the first arc
        // starts there. For a = (0, 0) and b = (10, 0) the angle is 0 and the normal (0, 1), the
        // lower side with y down.
        float nx = -dy / len, ny = dx / len;
        path.MoveTo(a.X + nx * ra, a.Y + ny * ra);
        path.LineTo(b.X + nx * rb, b.Y + ny * rb);
        // Sweeping -180 from angle + 90 passes through angle itself, so the cap bulges away from
        // a; a positive sweep would cut back into the shape. The arc at a works the same way from
        // the opposite side, and false keeps it all one contour.
        path.ArcTo(new SKRect(b.X - rb, b.Y - rb, b.X + rb, b.Y + rb), angle + 90, -180, false);
        path.LineTo(a.X - nx * ra, a.Y - ny * ra);
        path.ArcTo(new SKRect(a.X - ra, a.Y - ra, a.X + ra, a.Y + ra), angle - 90, -180, false);
        path.Close();
        return path;
    }

    /// <summary>
    /// The start is moved 8 units inward and 4 up from the elbow, so the round end of radius 26
    /// sits within the upper arm's lower end.
    /// </summary>
    public static SKPath ForearmPath(bool left) =>
        left ? Capsule(CharacterBox.ElbowLeft + new SKPoint(8, -4), WristLeft, 26, 19) : Capsule(ElbowRight + new SKPoint(-8, -4), WristRight, 26, 19);

    /// <summary>The back of the hand, from the wrist toward the middle.</summary>
    public static SKPath HandPath(bool left)
    {
        var w = left ? WristLeft : WristRight;
        // The sign turns every x offset toward the middle. The left hand reaches from 446 to 510
        // and the right from 556 to 492, so both cross the centre line at 500.
        float s = left ? 1 : -1;
        return Smooth(new[]
        {
            P(w.X - s * 6, w.Y - 18), P(w.X + s * 30, w.Y - 16), P(w.X + s * 58, w.Y - 6), P(w.X + s * 64, w.Y + 16),
            P(w.X + s * 50, w.Y + 30), P(w.X + s * 20, w.Y + 24), P(w.X - s * 6, w.Y + 18),
        });
    }

    public static void PaintForearm(SKCanvas c, SKColor skin, bool left)
    {
        using var arm = ForearmPath(left);
        Rounded(c, arm, skin);
        Outline(c, arm, skin, 2.5f);
        // Drawn after the arm so that the hand covers the arm's rounded end at the wrist.
        using var hand = HandPath(left);
        Shaded(c, hand, skin, 0.2f, 0.22f);
        Outline(c, hand, skin, 2.5f);
    }

    /// <summary>Four fingers curled over the held stem.</summary>
    public static void PaintFingers(SKCanvas c, SKColor skin, bool left)
    {
        var w = left ? WristLeft : WristRight;
        float s = left ? 1 : -1;
        for (int i = 0; i < 4; i++)
        {
            // Fingers are 10.5 units apart but up to 13.6 thick, so each one overlaps the one
            // above and the outlines read as a closed fist. Their tips, 72 units from the wrist,
            // go past the hand's edge at 64 and so wrap round the stem.
            var a = P(w.X + s * 46, w.Y - 6 + i * 10.5f);
            var b = P(w.X + s * 72, w.Y - 2 + i * 10.5f);
            using var finger = Capsule(a, b, 6.8f, 5.6f);
            Shaded(c, finger, skin, 0.18f, 0.2f);
            Outline(c, finger, skin, 1.8f);
        }
    }

    public static void PaintThumb(SKCanvas c, SKColor skin, bool left)
    {
        var w = left ? WristLeft : WristRight;
        float s = left ? 1 : -1;
        // Lies along the hand's upper edge, above the first finger, pointing to the middle and
        // slightly up.
        using var thumb = Capsule(P(w.X + s * 24, w.Y - 14), P(w.X + s * 58, w.Y - 20), 8, 6.5f);
        Shaded(c, thumb, skin, 0.18f, 0.2f);
        Outline(c, thumb, skin, 1.8f);
    }

    /// <summary>
    /// Front and back hair are separate calls so that the head can be painted between them; both
    /// take the same colour and must keep it to look like one head of hair.
    /// </summary>
    public static void PaintDefaultHairFront(SKCanvas c) => HairArt.PaintSweptFront(c, Palette.HairBlack, parted: true);

    public static void PaintDefaultHairBack(SKCanvas c) => HairArt.PaintLowBunBack(c, Palette.HairBlack);

    /// <summary>The plain skirt worn when no dress-type item is on.</summary>
    public static void PaintDefaultDress(SKCanvas c)
    {
        var colour = Hex(0xF3C9C0);
        // Starts at y 748, while the default blouse reaches down to 776; the overlap keeps skin
        // from showing at the waist.
        using var skirt = Symmetric(P(500, 748), P(410, 750), P(374, 860), P(340, 1120), P(300, 1450), P(282, 1688), P(390, 1702), P(500, 1696));
        Rounded(c, skirt, colour, 0.18f, 0.22f);
        using var fold = Stroke(Alpha(Darker(colour, 0.3f), 0.35f), 3);
        // Each value is a fold's sideways offset, scaled by 0.35, 0.8 and 1.3 on the way down so
        // the folds spread with the skirt: -120 gives x 458, 404 and 344.
        foreach (var x in new[] { -120f, -50f, 40f, 110f })
            c.DrawPath(Line(P(500 + x * 0.35f, 800), P(500 + x * 0.8f, 1300), P(500 + x * 1.3f, 1680)), fold);
        // Butt ends stop the 16-unit stroke at its end points; round ones would stick out past the
        // waist.
        using var band = Stroke(Darker(colour, 0.12f), 16, SKStrokeCap.Butt);
        c.DrawPath(Line(P(408, 758), P(500, 766), P(592, 758)), band);
        Outline(c, skirt, colour, 2.5f);
    }

    /// <summary>The plain blouse worn with the plain skirt.</summary>
    public static void PaintDefaultBlouse(SKCanvas c)
    {
        var colour = Hex(0xFBE3D6);
        using var body = Symmetric(P(500, 520), P(458, 478), P(404, 486), P(350, 498), P(332, 524), P(346, 572), P(372, 616), P(394, 700), P(406, 770), P(500, 776));
        using var sleeveL = Smooth(new[] { P(342, 494), P(312, 530), P(300, 610), P(352, 622), P(372, 560), P(362, 506) });
        using var sleeveR = Mirror(sleeveL);
        // Sleeves go first, so the body of the blouse covers their inner edges at the shoulder.
        foreach (var s in new[] { sleeveL, sleeveR })
        {
            Rounded(c, s, colour);
            Outline(c, s, colour, 2.5f);
        }
        Shaded(c, body, colour, 0.15f, 0.2f);
        Outline(c, body, colour, 2.5f);
        using var seam = Stroke(Alpha(Darker(colour, 0.25f), 0.5f), 2.5f);
        c.DrawPath(Line(P(420, 640), P(460, 660), P(500, 664), P(540, 660), P(580, 640)), seam);
    }
}
