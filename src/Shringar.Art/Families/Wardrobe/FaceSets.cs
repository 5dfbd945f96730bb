/*
 * Turns a design number n and a Tier into make-up and hair layers, and into the icons that show
 * them. FaceSet supplies the shared route: Plan wraps the abstract Draw in a LayerSpec over the
 * head region, and Icon pairs a crop with BareFace, the plain face a design is shown on. The face
 * sets map n and tier to colours and sizes through table picks and remainders, then hand them to
 * Makeup; their Draw overrides discard the rng. HairSet bypasses FaceSet because its layers reach
 * below the head region, and it serves as either back or front hair.
 */
using Shringar.Art.Drawing;
using SkiaSharp;
using static Shringar.Art.Families.Wardrobe.Figure;

namespace Shringar.Art.Families.Wardrobe;

/// <summary>Face-region sets: drawn at density 2 inside the head region; their icons are close crops of a made-up face.</summary>
internal abstract class FaceSet : WardrobeSet
{
    public override bool Face => true;
    /// <summary>
    /// The generator is created inside the callback, keyed by set name, number and tier, so each
    /// run starts with its own instead of continuing one that an earlier run has advanced.
    /// </summary>
    public override LayerSpec Plan(int n, Tier tier) => new(HeadRegion, 2, c => Draw(c, n, tier, Pick.Rng(Name, n, tier)));
    /// <summary>
    /// Overrides paint in whole-figure frame coordinates, using Figure landmarks such as EyeY, not
    /// positions relative to the head region.
    /// </summary>
    protected abstract void Draw(SKCanvas c, int n, Tier tier, Rng rng);

    /// <summary>The crop an icon shows; null fits the item's own bounds.</summary>
    protected virtual SKRect? Crop => null;
    protected virtual bool OnFace => true;

    public override IconView Icon(int n, Tier tier) => OnFace ? new(Crop, BareFace) : new(null, null);

    public static void BareFace(SKCanvas c)
    {
        // Painted back to front: hair first so the head covers its middle, then the features on
        // the skin. The fixed seed starts the hair from the same generator state on each call.
        Hair.Back(c, HairKind.LowBun, Hair.Default, Tier.Common, new Rng(1));
        Figure.DrawHead(c, Skin.Default);
        Makeup.Eyes(c, Makeup.Brown);
        Makeup.DefaultBrows(c);
        Makeup.DefaultLips(c);
    }

    /// <summary>
    /// Frames only the eye at side 1. EyeX(1) is 546, so the crop spans x 488 to 604 and y 223 to
    /// 325, with more room above the eye than below.
    /// </summary>
    protected static readonly SKRect EyeCrop = new(EyeX(1) - 58, EyeY - 62, EyeX(1) + 58, EyeY + 40);
    protected static readonly SKRect BothEyes = new(Cx - 100, EyeY - 70, Cx + 100, EyeY + 50);
}

internal sealed class EyeLensSet : FaceSet
{
    public override string Name => "EyeLens";
    public override int Count => 12;
    protected override SKRect? Crop => new SKRect(EyeX(1) - 40, EyeY - 36, EyeX(1) + 40, EyeY + 28);

    private static readonly (SKColor Mid, SKColor Rim, SKColor Inner)[] s_irises =
    [
        (new(0x5A, 0x8A, 0x3A), new(0x1E, 0x3A, 0x14), new(0xC0, 0x9A, 0x40)),   // hazel green
        (new(0x4A, 0x8C, 0xD0), new(0x14, 0x30, 0x60), new(0xA8, 0xD8, 0xF8)),   // blue
        (new(0x8A, 0x90, 0x98), new(0x30, 0x34, 0x3C), new(0xD0, 0xD8, 0xE0)),   // grey
        (new(0xB0, 0x70, 0x20), new(0x4A, 0x24, 0x08), new(0xF0, 0xC0, 0x50)),   // honey
        (new(0x2A, 0xA0, 0x78), new(0x0A, 0x40, 0x2C), new(0x90, 0xE8, 0xC0)),   // emerald
        (new(0x8A, 0x5A, 0xC0), new(0x30, 0x18, 0x50), new(0xD8, 0xB8, 0xF8)),   // violet
        (new(0x30, 0xB8, 0xC8), new(0x0A, 0x48, 0x58), new(0xB0, 0xF0, 0xF8)),   // aqua
        (new(0x6A, 0x3A, 0x1A), new(0x20, 0x0C, 0x04), new(0xB8, 0x80, 0x40)),   // chocolate
        (new(0xC8, 0x90, 0x30), new(0x50, 0x30, 0x08), new(0xFF, 0xE0, 0x80)),   // amber gold
        (new(0x5A, 0x78, 0x98), new(0x1A, 0x28, 0x3C), new(0xB8, 0xCC, 0xE0)),   // storm blue
        (new(0x78, 0x9A, 0x50), new(0x2A, 0x3A, 0x14), new(0xE0, 0xC8, 0x70)),   // olive
        (new(0xC0, 0x58, 0x80), new(0x48, 0x14, 0x28), new(0xF8, 0xB8, 0xD0)),   // rose
    ];

    /// <summary>
    /// Common pulls the iris a quarter of the way to a dull brown, Hot keeps the table colour, and
    /// Premium moves it 30% towards the inner colour. Rim and inner stay as listed in each tier.
    /// </summary>
    public static IrisLook Look(int n, Tier tier)
    {
        var (mid, rim, inner) = Pick.Of(s_irises, n);
        var shade = tier switch { Tier.Common => Pal.Mix(mid, new SKColor(0x60, 0x40, 0x30), 0.25f), Tier.Hot => mid, _ => Pal.Mix(mid, inner, 0.3f) };
        return new IrisLook(shade, rim, inner, (int)tier, tier == Tier.Premium);
    }

    protected override void Draw(SKCanvas c, int n, Tier tier, Rng rng)
    {
        // A lens layer is a whole eye in the DefaultEyes geometry, so it replaces (or simply covers) the default eyes.
        Makeup.Eyes(c, Look(n, tier));
        if (tier == Tier.Premium)
            foreach (int s in new[] { -1, 1 })
            {
                // A star glint and a gold limbal ring: the lens catches the light.
                var o = Figure.Iris(s);
                using var open = Figure.EyeOpening(s);
                c.Save();
                // The ring has radius 12 and width 2.2, so it stays within the 13.5 iris, but it
                // spans about y 270 to 296 while the lids open only from about 272 to 295. Without
                // the clip it would spill onto the lids.
                c.ClipPath(open, SKClipOperation.Intersect, true);
                using var ring = P.Stroke(new SKColor(0xE8, 0xC0, 0x50, 0xD0), 2.2f);
                c.DrawCircle(o.X, o.Y, IrisR - 1.5f, ring);
                c.Restore();
                // Drawn after Restore, so the lids don't cut it. The offset isn't multiplied by s,
                // which puts both glints on the same side instead of mirroring them.
                Motifs.Sparkle(c, o.X - 4, o.Y - 5, 7, SKColors.White);
            }
        _ = rng;
    }
}

internal sealed class EyeShadSet : FaceSet
{
    public override string Name => "EyeShad";
    public override int Count => 13;
    protected override SKRect? Crop => EyeCrop;

    private static readonly (SKColor Lid, SKColor Outer)[] s_duos =
    [
        (new(0xE8, 0x9A, 0x6A), new(0x8A, 0x3A, 0x2A)), (new(0xF0, 0x80, 0xB0), new(0x9A, 0x1A, 0x5A)), (new(0xE8, 0xC0, 0x60), new(0x9A, 0x5A, 0x10)),
        (new(0x60, 0xB0, 0x90), new(0x0F, 0x5A, 0x40)), (new(0x8A, 0x70, 0xD0), new(0x3A, 0x20, 0x70)), (new(0xD0, 0x70, 0x50), new(0x6A, 0x1E, 0x10)),
        (new(0x70, 0xA8, 0xE0), new(0x1A, 0x3A, 0x8A)), (new(0xC0, 0x90, 0x80), new(0x4A, 0x2A, 0x28)), (new(0xF0, 0xA0, 0x40), new(0xB0, 0x20, 0x40)),
        (new(0xB0, 0x50, 0x70), new(0x4A, 0x0A, 0x28)), (new(0xA8, 0xC8, 0x60), new(0x3A, 0x6A, 0x1A)), (new(0xE0, 0xD0, 0xC0), new(0x60, 0x50, 0x60)),
        (new(0x40, 0xC8, 0xC8), new(0x10, 0x50, 0x70)),
    ];

    protected override void Draw(SKCanvas c, int n, Tier tier, Rng rng)
    {
        var (lid, outer) = Pick.Of(s_duos, n);
        // Order matters: lid is faded first, so outer is mixed with the faded lid, not the table
        // colour.
        if (tier == Tier.Common) { lid = lid.A(0.6f); outer = Pal.Mix(outer, lid, 0.5f).A(0.6f); }
        if (tier == Tier.Premium) { outer = Pal.Mix(outer, new SKColor(0x30, 0x04, 0x20), 0.25f); lid = Pal.Mix(lid, Pal.Gold, 0.3f); }
        // Height follows n % 4 and wing n % 3, so in Hot and Premium the pair repeats only after
        // 12 numbers. For n = 7, Hot gets height 13 and wing 9, Premium 17 and 13; Common keeps
        // wing 2.
        float height = 4 + (n % 4) * 3 + (tier == Tier.Premium ? 4 : 0), wing = tier switch { Tier.Common => 2, Tier.Hot => 6 + (n % 3) * 3, _ => 10 + (n % 3) * 3 };
        Makeup.Shadow(c, lid, outer, height, wing, tier == Tier.Premium, tier == Tier.Common ? null : new SKColor(0xFF, 0xF0, 0xD0));
        _ = rng;
    }
}

internal sealed class EyeLinerSet : FaceSet
{
    public override string Name => "EyeLiner";
    public override int Count => 12;
    protected override SKRect? Crop => EyeCrop;

    private static readonly Makeup.LinerStyle[] s_styles =
    [
        Makeup.LinerStyle.Wing, Makeup.LinerStyle.Kajal, Makeup.LinerStyle.LongWing, Makeup.LinerStyle.Thin, Makeup.LinerStyle.DoubleWing, Makeup.LinerStyle.Smoky,
        Makeup.LinerStyle.Graphic, Makeup.LinerStyle.Dotted, Makeup.LinerStyle.Wing, Makeup.LinerStyle.LongWing, Makeup.LinerStyle.Kajal, Makeup.LinerStyle.DoubleWing,
    ];
    private static readonly SKColor[] s_hot = [new(0x15, 0x50, 0xB0), new(0x0F, 0x7A, 0x5F), new(0x6A, 0x1A, 0x8A), new(0x8A, 0x3A, 0x10), new(0xB0, 0x10, 0x50)];

    protected override void Draw(SKCanvas c, int n, Tier tier, Rng rng)
    {
        // One Hot liner in three stays dark brown, so n = 6 is dark and n = 7 coloured. Premium
        // alternates gold for even n with near black for odd.
        var colour = tier switch
        {
            Tier.Common => new SKColor(0x1E, 0x0E, 0x0A),
            Tier.Hot => n % 3 == 0 ? new SKColor(0x1E, 0x0E, 0x0A) : Pick.Of(s_hot, n),
            _ => n % 2 == 0 ? new SKColor(0xB8, 0x86, 0x0B) : new SKColor(0x14, 0x08, 0x08),
        };
        Makeup.Liner(c, colour, Pick.Of(s_styles, n), tier == Tier.Common ? 0.85f : 1.1f, tier == Tier.Premium);
        _ = rng;
    }
}

internal sealed class EyeLashesSet : FaceSet
{
    public override string Name => "EyeLashes";
    public override int Count => 12;
    protected override SKRect? Crop => EyeCrop;

    protected override void Draw(SKCanvas c, int n, Tier tier, Rng rng)
    {
        int count = 9 + (n % 4) * 3;
        // The switch binds tighter than the plus, so the bonus of 0, 2 or 4 is added to whichever
        // base the tier chose. Hot n = 7 gives count 18, length 14 and curl 1.0.
        float length = tier switch { Tier.Common => 8, Tier.Hot => 12, _ => 15 } + (n % 3) * 2;
        float curl = 0.6f + (n % 5) * 0.2f;
        SKColor? tips = tier == Tier.Hot && n % 2 == 0 ? Pick.Of(new SKColor[] { new(0x30, 0x60, 0xD0), new(0xC0, 0x20, 0x70), new(0x20, 0x90, 0x60) }, n) : null;
        Makeup.Lashes(c, new SKColor(0x14, 0x08, 0x06), count, length, curl, n % 3 != 1, tips, tier == Tier.Premium);
        _ = rng;
    }
}

internal sealed class EyeBrowSet : FaceSet
{
    public override string Name => "EyeBrow";
    public override int Count => 12;
    protected override SKRect? Crop => new SKRect(Cx - 10, BrowY - 44, Cx + 130, EyeY + 30);

    private static readonly SKColor[] s_colours =
    [
        new(0x2A, 0x14, 0x0E), new(0x4A, 0x2A, 0x1A), new(0x14, 0x0A, 0x08), new(0x6A, 0x3E, 0x26), new(0x3A, 0x22, 0x1E), new(0x5A, 0x2A, 0x20),
    ];

    protected override void Draw(SKCanvas c, int n, Tier tier, Rng rng)
    {
        float thick = 5 + (n % 4) * 1.8f;
        float arch = (n % 3) * 3 + 1;
        float length = (n % 5) * 2;
        // Integer division makes lift change once per three numbers while arch changes with each
        // one, giving nine pairings instead of three. For n = 7: thick 10.4, arch 4, length 4,
        // lift 4.
        float lift = (n / 3 % 3) * 2;
        Makeup.Brows(c, Pick.Of(s_colours, n, 5), thick, arch, length, lift, tier != Tier.Common, tier == Tier.Premium);
        _ = rng;
    }
}

internal sealed class LipsSet : FaceSet
{
    public override string Name => "Lips";
    public override int Count => 15;
    protected override SKRect? Crop => new SKRect(Cx - 52, MouthY - 38, Cx + 52, MouthY + 36);

    private static readonly SKColor[] s_shades =
    [
        new(0xD0, 0x10, 0x30), new(0xE0, 0x50, 0x70), new(0xA0, 0x1A, 0x40), new(0xE8, 0x70, 0x60), new(0xC0, 0x30, 0x80), new(0x8A, 0x20, 0x30),
        new(0xF0, 0x80, 0x90), new(0xB8, 0x50, 0x40), new(0xE0, 0x20, 0x60), new(0x70, 0x10, 0x28), new(0xD8, 0x60, 0x40), new(0xC8, 0x48, 0x60),
        new(0x9A, 0x30, 0x60), new(0xF0, 0x58, 0x48), new(0x60, 0x18, 0x40),
    ];

    protected override void Draw(SKCanvas c, int n, Tier tier, Rng rng)
    {
        var finish = tier switch
        {
            Tier.Common => Makeup.LipFinish.Matte,
            Tier.Hot => n % 2 == 0 ? Makeup.LipFinish.Gloss : Makeup.LipFinish.Ombre,
            _ => Makeup.LipFinish.Glitter,
        };
        // The two shape values cycle separately, in steps of 1.5 up to 3 and 1.2 up to 3.6, so n =
        // 7 gives 1.5 and 3.6 and the pair first repeats after 12 numbers.
        Makeup.Lips(c, Pick.Of(s_shades, n), finish, (n % 3) * 1.5f, (n % 4) * 1.2f, tier != Tier.Common);
        _ = rng;
    }
}

internal sealed class BlushSet : FaceSet
{
    public override string Name => "Blush";
    public override int Count => 12;
    protected override SKRect? Crop => new SKRect(Cx - 116, 200, Cx + 116, 410);

    private static readonly SKColor[] s_shades =
    [
        new(0xFF, 0x70, 0x80), new(0xFF, 0x90, 0x70), new(0xE0, 0x50, 0x70), new(0xF0, 0x80, 0xA0), new(0xFF, 0x60, 0x50), new(0xC8, 0x40, 0x60),
    ];

    protected override void Draw(SKCanvas c, int n, Tier tier, Rng rng)
    {
        float strength = tier switch { Tier.Common => 0.4f, Tier.Hot => 0.6f, _ => 0.62f };
        // The last flag shares its remainder with the factor before it, so it is set only at the
        // largest factor, 1.36. Premium barely raises strength over Hot and differs mainly by its
        // own flag.
        Makeup.Blush(c, Pick.Of(s_shades, n, 5), strength, (n % 3) * 7, 1 + (n % 4) * 0.12f, tier == Tier.Premium, n % 4 == 3);
        _ = rng;
    }
}

/// <summary>
/// The flag picks which half of a hairstyle an instance supplies. Kind and tone come from n alone,
/// so back and front with the same n agree.
/// </summary>
internal sealed class HairSet(bool back) : WardrobeSet
{
    public override string Name => back ? "HairBack" : "Hair";
    public override int Count => 12;

    public override LayerSpec Plan(int n, Tier tier)
    {
        var kind = Hair.KindOf(n);
        var tone = Hair.ToneOf(n);
        // Keyed by the literal Hair, not Name, so both halves ask for the same generator for a
        // given n and tier.
        var rng = Pick.Rng("Hair", n, tier);
        return back
            ? new(new SKRectI(200, 20, 800, 1000), 1, c => Hair.Back(c, kind, tone, tier, rng))
            : new(new SKRectI(300, 60, 700, 1000), 1, c => Hair.Front(c, kind, tone, tier, rng));
    }

    public override SKRect? GlyphCrop => new SKRect(Cx - 160, 60, Cx + 160, 420);

    public override IconView Icon(int n, Tier tier)
    {
        var kind = Hair.KindOf(n);
        var tone = Hair.ToneOf(n);
        var crop = new SKRect(Cx - 250, 20, Cx + 250, 900);
        void Head(SKCanvas c)
        {
            using var neck = Figure.Neck();
            using var fill = P.Fill(Skin.Default.Base);
            c.DrawPath(neck, fill);
            Figure.DrawHead(c, Skin.Default);
            Makeup.Eyes(c, Makeup.Brown);
            Makeup.DefaultBrows(c);
            Makeup.DefaultLips(c);
        }
        // The icon adds the half this set doesn't supply, so the hair is seen on a head. For back
        // hair, the head and front go over the item; for front hair, the back and head go under
        // it. The generator key matches the one in Plan.
        return back
            ? new(crop, null, c => { Head(c); Hair.Front(c, kind, tone, tier, Pick.Rng("Hair", n, tier)); })
            : new(crop, c => { Hair.Back(c, kind, tone, tier, Pick.Rng("Hair", n, tier)); Head(c); });
    }
}
