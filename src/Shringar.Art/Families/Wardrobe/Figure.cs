/*
 * Defines the bare bride that the other layers line up with: her skin colours, her landmarks and
 * her outlines, all in one frame of coordinates. Skin derives shade, light and line from a base
 * tone. Tables of distances from the centre line feed both the measuring methods and the torso and
 * limb outlines, so the two stay in step. DrawBody paints those outlines from back to front and
 * ends by calling DrawHead, which can also be used alone; DrawShadow is a separate call. Methods
 * with a side parameter expect -1 or 1 and mirror their shape about Cx.
 */
using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families.Wardrobe;

/// <summary>A skin tone: the base, a warm shade for form and a soft light for the cheeks and shoulders.</summary>
internal readonly record struct Skin(SKColor Base, SKColor Shade, SKColor Light, SKColor Line)
{
    private static readonly SKColor[] s_tones =
    [
        new(0xFC, 0xE2, 0xCE), new(0xF4, 0xCC, 0xAC), new(0xEE, 0xBD, 0x98), new(0xE6, 0xAE, 0x86),
        new(0xDC, 0xA0, 0x76), new(0xD0, 0x90, 0x68), new(0xC2, 0x80, 0x5A), new(0xB0, 0x6E, 0x4C),
        new(0x9C, 0x5E, 0x40), new(0x86, 0x4E, 0x34), new(0x6E, 0x3F, 0x2A), new(0x58, 0x32, 0x20),
    ];

    /// <summary>
    /// Must equal the length of s_tones, because Tone clamps to it before indexing. The divisor 11
    /// in Tone is this value less one.
    /// </summary>
    public const int Count = 12;

    /// <summary>
    /// Tones run from 1, the palest, to 12, the deepest, which takes depth from 0 to 1. Tone 4
    /// reads entry 3, has depth 0.27 and mixes in about 0.25 of the shade colour. The golden light
    /// starts at tone 7, where depth is 0.545.
    /// </summary>
    public static Skin Tone(int n)
    {
        var b = s_tones[Math.Clamp(n, 1, Count) - 1];
        float depth = (n - 1) / 11f;
        var shade = Pal.Mix(b, new SKColor(0x8A, 0x3A, 0x28), 0.22f + depth * 0.1f);
        // Deep tones get a golden highlight rather than a pale one, so they glow instead of greying.
        var light = Pal.Mix(b, depth > 0.5f ? new SKColor(0xF0, 0xB0, 0x70) : new SKColor(0xFF, 0xF2, 0xE6), 0.35f);
        var line = Pal.Mix(b, new SKColor(0x5A, 0x1E, 0x14), 0.45f);
        return new Skin(b, shade, light, line);
    }

    /// <summary>
    /// Static fields are initialised in textual order and Tone reads s_tones, so this must stay
    /// below the table; above it, the array would still be null.
    /// </summary>
    public static readonly Skin Default = Tone(4);
}

/// <summary>
/// The one skeleton every layer is drawn on: frame 1000×1600, the bride ~1450 px tall, centred, toes at
/// y≈1566. Everything that must line up (wrists for bangles, earlobes for earrings, eyes for make-up) is
/// named here once.
/// </summary>
internal static class Figure
{
    public const float Cx = 500;

    // Head.
    public const float FaceTop = 146, Chin = 404, EyeY = 285, EyeDx = 46, BrowY = 250, NoseY = 334, MouthY = 367;
    public const float EarDx = 100, EarY = 292, LobeY = 316;
    /// <summary>
    /// Side -1 is the left of the picture and 1 the right, so the eyes land at x 454 and 546.
    /// </summary>
    public static float EyeX(int side) => Cx + side * EyeDx;
    public static SKPoint Lobe(int side) => new(Cx + side * 101, LobeY);

    // Body landmarks.
    public const float NeckBase = 450, ShoulderY = 486, BustY = 575, WaistY = 722, HipY = 840, KneeY = 1170, AnkleY = 1465, ToeY = 1566;
    /// <summary>
    /// Lies about midway across the arm, whose edges at this height are roughly 145 and 181 from
    /// the centre line.
    /// </summary>
    public static SKPoint Wrist(int side) => new(Cx + side * 164, 884);

    public static readonly SKRectI HeadRegion = new(300, 60, 700, 560);

    /// <summary>
    /// Rows are a height and a half width, with heights rising. Torso draws through them and
    /// TorsoHalf looks widths up in them, so an edit moves both. Torso also repeats the first and
    /// last rows as literals, which must change with them.
    /// </summary>
    private static readonly (float Y, float V)[] s_torso =
    [
        (486, 128), (520, 124), (560, 115), (600, 110), (640, 100), (690, 82), (722, 75), (760, 82), (800, 101), (840, 113), (880, 113),
    ];
    /// <summary>
    /// Limb tables hold distances from the body's centre line, not limb widths: at y 820 the arm
    /// runs from 141 to 177, so it is 36 thick.
    /// </summary>
    private static readonly (float Y, float V)[] s_armOuter =
    [
        (482, 112), (488, 140), (515, 156), (560, 162), (640, 165), (730, 170), (820, 177), (900, 182),
    ];
    private static readonly (float Y, float V)[] s_armInner =
    [
        (575, 114), (650, 126), (735, 137), (820, 141), (900, 146),
    ];
    private static readonly (float Y, float V)[] s_legOuter =
    [
        (820, 112), (900, 109), (1000, 99), (1100, 87), (1170, 78), (1250, 82), (1320, 79), (1400, 66), (1465, 56),
    ];
    private static readonly (float Y, float V)[] s_legInner =
    [
        (900, 2), (1050, 10), (1170, 18), (1250, 14), (1320, 14), (1400, 18), (1465, 22),
    ];

    /// <summary>Half width of the torso at y (shoulder to hip).</summary>
    public static float TorsoHalf(float y) => Curves.Lookup(s_torso, y);
    public static float ArmOuter(float y) => Curves.Lookup(s_armOuter, y);
    public static float ArmInner(float y) => Curves.Lookup(s_armInner, y);
    public static float LegOuter(float y) => Curves.Lookup(s_legOuter, y);

    /// <summary>
    /// Widest at y 272, 102 either side of centre. As with the other outline methods, the caller
    /// disposes the returned path.
    /// </summary>
    public static SKPath Face() => P.Build(b =>
    {
        b.MoveTo(Cx, FaceTop);
        b.CubicTo(Cx + 72, FaceTop, Cx + 104, 200, Cx + 102, 272);
        b.CubicTo(Cx + 101, 332, Cx + 60, 394, Cx, Chin);
        b.CubicTo(Cx - 60, 394, Cx - 101, 332, Cx - 102, 272);
        b.CubicTo(Cx - 104, 200, Cx - 72, FaceTop, Cx, FaceTop);
        b.Close();
    });

    /// <summary>
    /// The root sits 90 to 96 from the centre line, inside the edge of the face around y 290, so a
    /// face painted afterwards hides the join.
    /// </summary>
    public static SKPath Ear(int side) => P.Build(b =>
    {
        float x = Cx + side * 96;
        b.MoveTo(x, 262);
        b.CubicTo(x + side * 16, 258, x + side * 20, 280, x + side * 15, 300);
        b.CubicTo(x + side * 12, 314, x + side * 8, 322, x + side * 2, 320);
        b.CubicTo(x - side * 4, 318, x - side * 6, 300, x - side * 6, 290);
        b.Close();
    });

    public static SKPath Neck() => P.Build(b =>
    {
        // The top edge lies above the chin at y 404, so it disappears once the head is painted.
        b.MoveTo(Cx - 30, 360); b.LineTo(Cx + 30, 360);
        b.LineTo(Cx + 32, 446);
        b.CubicTo(Cx + 40, 468, Cx + 100, 472, Cx + 130, 488);
        b.LineTo(Cx - 130, 488);
        b.CubicTo(Cx - 100, 472, Cx - 40, 468, Cx - 32, 446);
        b.Close();
    });

    public static SKPath Torso() => P.Build(b =>
    {
        var left = s_torso.Select(k => new SKPoint(Cx - k.V, k.Y)).ToArray();
        var right = s_torso.Reverse().Select(k => new SKPoint(Cx + k.V, k.Y)).ToArray();
        b.MoveTo(Cx - 32, 446);
        // This cubic ends on the first table row and the quad below ends on the last, so the
        // contour continues without a gap. The quad drops the hem to y 905 at the centre, enough
        // to hide the slanting tops of the legs.
        b.CubicTo(Cx - 40, 468, Cx - 100, 472, Cx - 128, 486);
        Curves.Through(b, left, move: false);
        b.QuadTo(Cx, 930, Cx + 113, 880);
        Curves.Through(b, right, move: false);
        b.CubicTo(Cx + 100, 472, Cx + 40, 468, Cx + 32, 446);
        b.Close();
    });

    public static SKPath Arm(int side) => P.Build(b =>
    {
        Limb(b, side, s_armOuter, s_armInner);
        // Joins the last inner point at the armpit, y 575, to the first outer point at the
        // shoulder, y 482. Leg needs no such curve, because the torso covers its straight closing
        // edge.
        b.CubicTo(Cx + side * 108, 540, Cx + side * 104, 500, Cx + side * 112, 482);
        b.Close();
    });

    /// <summary>
    /// Starts at y 894, six units above the end of the arm, so the shapes overlap and DrawBody can
    /// merge them into one outline. Foot overlaps the leg likewise, 1455 against 1465.
    /// </summary>
    public static SKPath Hand(int side) => P.Build(b =>
    {
        float s = side;
        b.MoveTo(Cx + s * 146, 894); b.LineTo(Cx + s * 183, 894);
        b.CubicTo(Cx + s * 189, 918, Cx + s * 193, 944, Cx + s * 191, 964);
        b.CubicTo(Cx + s * 190, 986, Cx + s * 183, 1006, Cx + s * 172, 1008);
        b.CubicTo(Cx + s * 163, 1010, Cx + s * 156, 1002, Cx + s * 154, 992);
        b.CubicTo(Cx + s * 151, 980, Cx + s * 150, 970, Cx + s * 149, 962);
        b.CubicTo(Cx + s * 140, 964, Cx + s * 133, 954, Cx + s * 136, 940);
        b.CubicTo(Cx + s * 139, 926, Cx + s * 144, 914, Cx + s * 146, 894);
        b.Close();
    });

    public static SKPath Leg(int side) => P.Build(b =>
    {
        Limb(b, side, s_legOuter, s_legInner);
        b.Close();
    });

    /// <summary>Down a limb's outer edge and back up its inner one, on the given side of the body.</summary>
    private static void Limb(SKPathBuilder b, int side, (float Y, float V)[] outerEdge, (float Y, float V)[] innerEdge)
    {
        var outer = outerEdge.Select(k => new SKPoint(Cx + side * k.V, k.Y)).ToArray();
        // Reversed so the contour goes down one edge and back up the other; in table order the
        // joining line would cut across the limb.
        var inner = innerEdge.Reverse().Select(k => new SKPoint(Cx + side * k.V, k.Y)).ToArray();
        Curves.Through(b, outer, move: true);
        Curves.Through(b, inner, move: false);
    }

    public static SKPath Foot(int side) => P.Build(b =>
    {
        float s = side;
        b.MoveTo(Cx + s * 22, 1455); b.LineTo(Cx + s * 57, 1455);
        b.CubicTo(Cx + s * 61, 1496, Cx + s * 70, 1528, Cx + s * 68, 1548);
        b.CubicTo(Cx + s * 66, 1568, Cx + s * 26, 1572, Cx + s * 19, 1554);
        b.CubicTo(Cx + s * 14, 1532, Cx + s * 21, 1496, Cx + s * 22, 1455);
        b.Close();
    });

    /// <summary>The eye opening (between the lids), used to clip eye whites, iris and lens.</summary>
    public static SKPath EyeOpening(int side) => P.Build(b =>
    {
        float x = EyeX(side), y = EyeY, s = side;
        // The inner corner is 27 towards the nose and 3 low, the outer 31 away and 3 high.
        // UpperLid and LowerLid repeat these curves, so change them together or the lid lines will
        // part from the clip.
        b.MoveTo(x - s * 27, y + 3);
        b.CubicTo(x - s * 18, y - 15, x + s * 16, y - 20, x + s * 31, y - 3);
        b.CubicTo(x + s * 20, y + 12, x - s * 14, y + 14, x - s * 27, y + 3);
        b.Close();
    });

    /// <summary>The upper lid edge, inner corner to outer corner.</summary>
    public static SKPath UpperLid(int side) => P.Build(b =>
    {
        float x = EyeX(side), y = EyeY, s = side;
        b.MoveTo(x - s * 27, y + 3);
        b.CubicTo(x - s * 18, y - 15, x + s * 16, y - 20, x + s * 31, y - 3);
    });

    /// <summary>
    /// Runs from the outer corner to the inner, opposite to UpperLid, which matters to code that
    /// follows the path's direction.
    /// </summary>
    public static SKPath LowerLid(int side) => P.Build(b =>
    {
        float x = EyeX(side), y = EyeY, s = side;
        b.MoveTo(x + s * 31, y - 3);
        b.CubicTo(x + s * 20, y + 12, x - s * 14, y + 14, x - s * 27, y + 3);
    });

    public static SKPoint Iris(int side) => new(EyeX(side) + side * 1.5f, EyeY - 2);
    /// <summary>
    /// The diameter of 27 exceeds the gap of about 23 between the lids, so an iris of this size has
    /// to be clipped to EyeOpening.
    /// </summary>
    public const float IrisR = 13.5f;

    /// <summary>The lips' outline: a soft smile.</summary>
    public static SKPath Lips(float widen = 0, float full = 0) => P.Build(b =>
    {
        // Widen applies to each half, so 3 makes the mouth 54 wide instead of 48. Full moves only
        // control points, leaving the corners and centre dip in place: 3.6 lowers the bottom edge
        // by just 2.7.
        float w = 24 + widen, y = MouthY;
        b.MoveTo(Cx - w, y);
        b.CubicTo(Cx - w * 0.7f, y - 7 - full * 0.5f, Cx - w * 0.3f, y - 10 - full, Cx, y - 5.5f);
        b.CubicTo(Cx + w * 0.3f, y - 10 - full, Cx + w * 0.7f, y - 7 - full * 0.5f, Cx + w, y);
        b.CubicTo(Cx + w * 0.6f, y + 15 + full, Cx - w * 0.6f, y + 15 + full, Cx - w, y);
        b.Close();
    });

    public static SKPath LipSeam(float widen = 0) => P.Build(b =>
    {
        // Needs the same widen as Lips, or the seam won't end at the mouth corners.
        float w = 24 + widen, y = MouthY;
        b.MoveTo(Cx - w, y);
        b.CubicTo(Cx - w * 0.5f, y + 3, Cx - w * 0.2f, y + 1, Cx, y + 2);
        b.CubicTo(Cx + w * 0.2f, y + 1, Cx + w * 0.5f, y + 3, Cx + w, y);
    });

    // ---- Drawing the bare figure ----------------------------------------------------------------------

    public static void DrawBody(SKCanvas c, Skin skin)
    {
        // The painting order hides the joins: the torso covers the leg tops, the arms lie over the
        // torso's sides, and the head comes last so the chin covers the top of the neck.
        using var line = P.Stroke(skin.Line.A(0.55f), 2.2f);
        using var fill = P.Shade(P.Vertical(440, 1560, skin.Base, Pal.Mix(skin.Base, skin.Shade, 0.5f)));

        foreach (int side in new[] { -1, 1 })
        {
            // Leg and foot as one outline, so no seam shows at the ankle.
            using var legOnly = Leg(side);
            using var foot = Foot(side);
            using var leg = legOnly.Op(foot, SKPathOp.Union);
            using var legFill = P.Shade(P.Linear(Cx + side * 110, 0, Cx, 0, [skin.Shade, skin.Base, Pal.Mix(skin.Base, skin.Light, 0.5f)], [0, 0.55f, 1]));
            c.DrawPath(leg, legFill);
            c.DrawPath(leg, line);
            using var toe = P.Stroke(skin.Line.A(0.4f), 1.6f);
            for (int k = 0; k < 4; k++)
            {
                // Marks start at the innermost toe and shrink outwards, from 9 units high to 6,
                // since each begins 2 higher and ends 3 higher than the one before.
                float tx = Cx + side * (28 + k * 10);
                c.DrawLine(tx, 1553 - k * 2, tx + side * 1.5f, 1562 - k * 3, toe);
            }
        }

        using var torso = Torso();
        using var torsoFill = P.Shade(P.Linear(Cx - 130, 0, Cx + 130, 0, [skin.Shade, skin.Base, Pal.Mix(skin.Base, skin.Light, 0.4f), skin.Base, skin.Shade], [0, 0.2f, 0.45f, 0.8f, 1]));
        c.DrawPath(torso, torsoFill);
        c.DrawPath(torso, line);
        using var neck = Neck();
        // Reuses the torso's gradient, which is fixed in frame coordinates, so the colours match
        // where neck and torso meet.
        c.DrawPath(neck, torsoFill);
        // Collarbones and the shadow under the chin give the neck its form.
        using var bone = P.Stroke(skin.Shade.A(0.45f), 2.5f);
        foreach (int side in new[] { -1, 1 })
            c.DrawPath(P.Build(b => { b.MoveTo(Cx + side * 12, 478); b.QuadTo(Cx + side * 50, 470, Cx + side * 88, 480); }), bone);
        // The face, painted later, covers the strongest part of this down to y 404 at the centre,
        // leaving the fading end visible below the jaw.
        using var chinShade = P.Shade(P.Vertical(372, 412, skin.Shade.A(0.75f), skin.Shade.A(0)));
        c.DrawRect(Cx - 32, 372, 64, 40, chinShade);

        foreach (int side in new[] { -1, 1 })
        {
            using var armOnly = Arm(side);
            using var hand = Hand(side);
            using var arm = armOnly.Op(hand, SKPathOp.Union);
            using var armFill = P.Shade(P.Linear(Cx + side * 112, 0, Cx + side * 192, 0, [skin.Shade, skin.Base, Pal.Mix(skin.Base, skin.Light, 0.35f), skin.Shade], [0, 0.35f, 0.6f, 1]));
            c.DrawPath(arm, armFill);
            c.Save();
            // Keeps the shading inside the hand. The clip is lifted before the arm is outlined, or
            // the stroke would survive only around the hand.
            c.ClipPath(hand, SKClipOperation.Intersect, true);
            using var handShade = P.Shade(P.Vertical(930, 1010, skin.Shade.A(0), skin.Shade.A(0.6f)));
            c.DrawRect(Cx + side * 130 - 40, 930, 160, 80, handShade);
            c.Restore();
            c.DrawPath(arm, line);
            using var finger = P.Stroke(skin.Line.A(0.45f), 1.6f);
            for (int k = 0; k < 3; k++)
            {
                float fx = Cx + side * (160 + k * 9);
                c.DrawPath(P.Build(b => { b.MoveTo(fx, 962); b.QuadTo(fx + side * 2, 982, fx + side * 1, 1000 - k * 3); }), finger);
            }
            using var knuckle = P.Stroke(skin.Light.A(0.6f), 2);
            c.DrawLine(Cx + side * 156, 920, Cx + side * 184, 916, knuckle);
        }
        DrawHead(c, skin);
    }

    public static void DrawHead(SKCanvas c, Skin skin)
    {
        using var line = P.Stroke(skin.Line.A(0.55f), 2.2f);
        foreach (int side in new[] { -1, 1 })
        {
            using var ear = Ear(side);
            using var earFill = P.Fill(Pal.Mix(skin.Base, skin.Shade, 0.5f));
            c.DrawPath(ear, earFill);
            c.DrawPath(ear, line);
            using var inner = P.Stroke(skin.Line.A(0.5f), 2);
            float x = Cx + side * 100;
            c.DrawPath(P.Build(b => { b.MoveTo(x, 272); b.QuadTo(x + side * 8, 284, x + side * 4, 302); }), inner);
        }
        using var face = Face();
        // The highlight sits 14 left of centre, close to the torso's brightest band at x 487, so
        // head and body seem lit from one side. The nose bridge is shaded on the other.
        using var faceFill = P.Shade(P.Radial(Cx - 14, 262, 190, [skin.Light, skin.Base, Pal.Mix(skin.Base, skin.Shade, 0.7f)], [0, 0.55f, 1]));
        c.DrawPath(face, faceFill);
        c.DrawPath(face, line);

        // Eye sockets: a faint warm shade where the lids sit, so bare eyes never float on a flat face.
        foreach (int side in new[] { -1, 1 })
        {
            using var socket = P.Shade(P.Radial(EyeX(side), EyeY - 6, 38, [skin.Shade.A(0.28f), skin.Shade.A(0)]));
            c.DrawOval(new SKRect(EyeX(side) - 40, EyeY - 32, EyeX(side) + 40, EyeY + 16), socket);
        }
        // Nose: bridge light, tip shadow and two soft nostrils.
        using var bridge = P.Stroke(skin.Shade.A(0.55f), 2.4f);
        c.DrawPath(P.Build(b => { b.MoveTo(Cx + 7, 292); b.QuadTo(Cx + 11, 316, Cx + 9, 328); }), bridge);
        using var tip = P.Stroke(skin.Line.A(0.7f), 2.8f);
        c.DrawPath(P.Build(b => { b.MoveTo(Cx - 10, NoseY); b.QuadTo(Cx, NoseY + 7, Cx + 10, NoseY); }), tip);
        using var nostril = P.Fill(skin.Line.A(0.45f));
        c.DrawOval(new SKRect(Cx - 10, NoseY - 2, Cx - 4, NoseY + 2), nostril);
        c.DrawOval(new SKRect(Cx + 4, NoseY - 2, Cx + 10, NoseY + 2), nostril);
        using var noseHi = P.Fill(skin.Light.A(0.7f));
        c.DrawOval(new SKRect(Cx - 4, NoseY - 10, Cx + 3, NoseY - 3), noseHi);
        // A bare mouth line so the face reads even before lips are chosen.
        using var mouth = P.Stroke(skin.Line.A(0.35f), 2);
        using var seam = LipSeam();
        c.DrawPath(seam, mouth);
        using var cheekHi = P.Shade(P.Radial(0, 0, 1, [skin.Light.A(0.55f), skin.Light.A(0)]));
        foreach (int side in new[] { -1, 1 })
        {
            // One unit-circle shader serves both cheeks, stretched to radii of 30 and 18.
            // Translate must precede Scale, or the offsets would be multiplied too, and Restore
            // stops the second cheek building on the first.
            c.Save(); c.Translate(Cx + side * 56, 318); c.Scale(30, 18); c.DrawCircle(0, 0, 1, cheekHi); c.Restore();
        }
    }

    public static void DrawShadow(SKCanvas c)
    {
        // Callers need to paint this before the body, or its dark tint would fall over the feet.
        // The stretched circle spans y 1526 to 1594, just inside the 1600 frame, and fades to
        // nothing at its rim.
        using var shade = P.Shade(P.Radial(0, 0, 1, [new SKColor(0x30, 0x08, 0x18, 0x70), new SKColor(0x30, 0x08, 0x18, 0x30), new SKColor(0x30, 0x08, 0x18, 0)], [0, 0.6f, 1]));
        c.Save(); c.Translate(Cx, ToeY - 6); c.Scale(230, 34); c.DrawCircle(0, 0, 1, shade); c.Restore();
    }
}
