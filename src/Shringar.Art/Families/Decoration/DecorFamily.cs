using Shringar.Art.Drawing;
using Shringar.Art.Families.Wardrobe;
using SkiaSharp;

namespace Shringar.Art.Families.Decoration;

/// <summary>How a category's pictures are stored.</summary>
internal enum Fit
{
    /// <summary>A trimmed piece of the game's 1080×1200 frame: every layer of a game shares it, so any item sits on any base.</summary>
    Frame,
    /// <summary>A whole 1080×1920 opaque screen (backdrops).</summary>
    Screen,
    /// <summary>A picture of its own, centred on its plan's region (things that travel on their own).</summary>
    Free,
}

/// <summary>
/// One category of a decoration game: item n (1-based, the select number) drawn at its tier. The plain item,
/// when there is one, is the default shown after a clear and is always drawn plain.
/// </summary>
internal sealed record DecorCategory(string Name, int Count, Func<int, Tier, LayerSpec> Plan)
{
    public int Plain { get; init; }
    public Fit Fit { get; init; } = Fit.Frame;

    /// <summary>Resource path of the items without the number; "Decor/&lt;Game&gt;/&lt;Name&gt;/" unless given.</summary>
    public string? ItemPrefix { get; init; }

    /// <summary>A fixed crop of the frame (or screen) for the icon, where fitting the painted bounds would come out small.</summary>
    public SKRect? IconCrop { get; init; }

    /// <summary>Drawn under the item on its icon only: a pale base where the item alone would not read (flowers without their cake).</summary>
    public Action<SKCanvas>? IconUnder { get; init; }

    /// <summary>What the icon shows when it is more than the item alone (a lamp with its flame lit).</summary>
    public Func<int, Tier, LayerSpec>? IconPlan { get; init; }

    /// <summary>False for pieces that follow another category's choice (a lamp's flame) and have no grid of their own.</summary>
    public bool InGrid { get; init; } = true;

    /// <summary>The item the category's tab glyph shows.</summary>
    public int GlyphItem { get; init; } = 2;

    /// <summary>Plain first of each three, then hot, then premium, as in the wardrobe; the default item is plain.</summary>
    public Tier TierOf(int n) => n == Plain ? Tier.Common : Tiers.Default(n);
}

/// <summary>
/// The sprites of one decoration game: for every category Decor/&lt;Game&gt;/&lt;Category&gt;/&lt;n&gt; (the item on the
/// base), DecorIcon/&lt;Game&gt;/&lt;Category&gt;/&lt;n&gt; (its 240×240 grid card) and DecorIcon/&lt;Game&gt;/&lt;Category&gt; (the
/// 200×200 tab glyph), plus the game's fixed pieces. Each game's file lists its own names.
/// </summary>
internal sealed class DecorFamily : TableFamily
{
    public const int FrameW = 1080, FrameH = 1200, ScreenW = 1080, ScreenH = 1920;

    public DecorFamily(string game, int version, IReadOnlyList<DecorCategory> categories, Dictionary<string, Func<ArtImage>> fixedPieces)
        : base(Table(game, categories, fixedPieces))
    {
        Id = "decor-" + game.ToLowerInvariant();
        Version = version;
        Categories = categories;
    }

    public override string Id { get; }
    public override int Version { get; }
    public IReadOnlyList<DecorCategory> Categories { get; }

    public static string ItemName(string game, DecorCategory cat, int n) =>
        (cat.ItemPrefix ?? $"Decor/{game}/{cat.Name}/") + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static Dictionary<string, Func<ArtImage>> Table(string game, IReadOnlyList<DecorCategory> categories, Dictionary<string, Func<ArtImage>> fixedPieces)
    {
        var t = new Dictionary<string, Func<ArtImage>>(fixedPieces, StringComparer.Ordinal);
        foreach (var cat in categories)
        {
            for (int i = 1; i <= cat.Count; i++)
            {
                int n = i;
                t[ItemName(game, cat, n)] = () => Render(cat, n);
                if (cat.InGrid) t[$"DecorIcon/{game}/{cat.Name}/{n}"] = () => DecorIcons.Item((cat.IconPlan ?? cat.Plan)(n, cat.TierOf(n)), cat.TierOf(n), cat.IconCrop, cat.IconUnder);
            }
            if (cat.InGrid) t[$"DecorIcon/{game}/{cat.Name}"] = () => DecorIcons.Glyph((cat.IconPlan ?? cat.Plan)(cat.GlyphItem, Tier.Hot), cat.IconCrop);
        }
        return t;
    }

    private static ArtImage Render(DecorCategory cat, int n)
    {
        var plan = cat.Plan(n, cat.TierOf(n));
        return cat.Fit switch
        {
            Fit.Screen => Raster.Draw(ScreenW, ScreenH, plan.Draw),
            Fit.Free => Free(plan),
            _ => Layer.Draw(plan.Region, plan.Density, plan.Draw, FrameW, FrameH),
        };
    }

    /// <summary>A fixed piece on the game's frame.</summary>
    public static ArtImage Piece(SKRectI region, Action<SKCanvas> draw) => Layer.Draw(region, 1, draw, FrameW, FrameH);

    public static ArtImage Free(LayerSpec plan) => Raster.Draw(plan.Region.Width, plan.Region.Height, c =>
    {
        c.Translate(-plan.Region.Left, -plan.Region.Top);
        plan.Draw(c);
    });

    /// <summary>Every decoration game, one family each so a change to one game redraws only that game.</summary>
    public static DecorFamily[] All() =>
    [
        CakeArt.Family(), MehndiArt.Family(), CardArt.Family(), BoxArt.Family(), CarArt.Family(), StageArt.Family(), new("UI", 1, [], DecorUi.Pieces()),
    ];
}

/// <summary>Grid cards and tab glyphs of the decoration items.</summary>
internal static class DecorIcons
{
    public const int Card = 240, GlyphSize = 200;

    public static ArtImage Item(LayerSpec plan, Tier tier, SKRect? crop, Action<SKCanvas>? under) => Raster.Draw(Card, Card, c =>
    {
        var inner = CardBase(c, tier);
        IconFamily.Frame(c, inner, 26, crop ?? IconFamily.PaintedBounds(plan), cropped: crop is not null, margin: 12, art =>
        {
            under?.Invoke(art);
            plan.Draw(art);
        });
        if (tier == Tier.Premium)
        {
            Motifs.Sparkle(c, inner.Right - 18, inner.Top + 18, 13, Pal.PaleGold);
            Motifs.Sparkle(c, inner.Left + 16, inner.Bottom - 18, 8, Pal.PaleGold, 0.9f);
        }
    });

    /// <summary>
    /// The card under an item, by tier: plain ivory with a sage rim; a rani rim over a blush ground dotted
    /// with buti; polished gold round a warm ground with a faint rosette.
    /// </summary>
    private static SKRect CardBase(SKCanvas c, Tier tier)
    {
        var body = new SKRect(8, 6, Card - 8, Card - 10);
        using var shape = P.RoundRect(body, 32);
        P.Shadow(c, shape, 0, 4, 5, new SKColor(0x30, 0x05, 0x15, 0x60));
        var rim = Tiers.Rim(tier);
        using var rimFill = tier == Tier.Premium ? P.Shade(P.GoldD(body)) : P.Shade(P.Vertical(body.Top, body.Bottom, Pal.Mix(rim, SKColors.White, 0.35f), rim));
        c.DrawPath(shape, rimFill);
        var inner = SKRect.Inflate(body, tier == Tier.Premium ? -8 : -6, tier == Tier.Premium ? -8 : -6);
        using var innerShape = P.RoundRect(inner, 26);
        SKColor[] ground = tier switch
        {
            Tier.Common => [Pal.Ivory, new SKColor(0xF6, 0xF0, 0xE4)],
            Tier.Hot => [new SKColor(0xFF, 0xF0, 0xF4), new SKColor(0xFB, 0xC8, 0xD8)],
            _ => [new SKColor(0xFF, 0xF8, 0xD8), new SKColor(0xF6, 0xD8, 0x8A)],
        };
        using var fill = P.Shade(P.Radial(inner.MidX, inner.MidY - 24, inner.Width * 0.8f, ground));
        c.DrawPath(innerShape, fill);
        c.Save();
        c.ClipPath(innerShape, SKClipOperation.Intersect, true);
        if (tier == Tier.Hot)
        {
            using var dot = P.Fill(SKColors.White.A(0.7f));
            for (int y = 0; y < 8; y++)
                for (int x = 0; x < 8; x++)
                {
                    float px = inner.Left + 14 + x * 30 + (y % 2) * 15, py = inner.Top + 14 + y * 30;
                    using var tw = P.Twinkle(px, py, 5, 0.3f);
                    c.DrawPath(tw, dot);
                }
        }
        else if (tier == Tier.Premium)
        {
            Motifs.Rosette(c, inner.MidX, inner.MidY, inner.Width * 0.55f, Pal.AntiqueGold, 0.22f, 3);
        }
        c.Restore();
        if (tier == Tier.Premium)
        {
            using var line = P.Stroke(SKColors.White.A(0.7f), 2);
            c.DrawRoundRect(SKRect.Inflate(inner, -5, -5), 22, 22, line);
        }
        return inner;
    }

    /// <summary>A tab glyph: the item's artwork outlined in white with a soft shadow, so it reads when tinted grey or white.</summary>
    public static ArtImage Glyph(LayerSpec plan, SKRect? crop) => Raster.Draw(GlyphSize, GlyphSize, c =>
    {
        var box = crop ?? IconFamily.PaintedBounds(plan);
        float scale = MathF.Min(164 / box.Width, 164 / box.Height);
        var info = new SKImageInfo(GlyphSize, GlyphSize, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var art = SKSurface.Create(info);
        art.Canvas.Clear(SKColors.Transparent);
        if (crop is not null)
        {
            using var round = P.RoundRect(new SKRect(18, 18, GlyphSize - 18, GlyphSize - 18), 36);
            art.Canvas.ClipPath(round, SKClipOperation.Intersect, true);
            scale = MathF.Max(164 / box.Width, 164 / box.Height);
        }
        art.Canvas.Translate(GlyphSize / 2f, GlyphSize / 2f);
        art.Canvas.Scale(scale);
        art.Canvas.Translate(-box.MidX, -box.MidY);
        plan.Draw(art.Canvas);
        using var snap = art.Snapshot();
        using var halo = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadowOnly(0, 0, 4, 4, SKColors.White) };
        c.DrawImage(snap, 0, 0, SKSamplingOptions.Default, halo);
        using var shadow = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadow(0, 3, 3, 3, new SKColor(0x40, 0x08, 0x20, 0x80)) };
        c.DrawImage(snap, 0, 0, SKSamplingOptions.Default, shadow);
    });
}
