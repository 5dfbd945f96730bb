/*
 * Draws the art of the reward screens: the gift box in its stages, coins and keys in flight, the
 * key bar, the multiplier dial with its needle, and the banners. The constructor's table maps
 * asset names to drawing functions. The gift box sprites go through Box, which scales a 360 unit
 * layout, and share the position constants below, so they can be stacked and swapped. NeedleDial
 * takes its values and segment angle from RewardDial, and Needle is drawn about the same centre so
 * that it can be turned over the dial. Drawing order is layering throughout.
 */
using System.Globalization;
using Shringar.Art.Drawing;
using Shringar.Art.Families.Duel;
using SkiaSharp;

namespace Shringar.Art.Families.Rewards;

/// <summary>
/// The reward screens.
/// Gift box (all 480² on one frame so they swap and stack in place; the box stands on y 448, the lid's lower
/// edge at y 264): Reward/GiftBoxClosed, Reward/GiftBoxBase (open box without lid), Reward/GiftBoxLid (lid and
/// bow alone, to lift off), Reward/GiftBoxOpen (open box with light and coins welling out),
/// Reward/GiftBoxRays (512², rays to turn behind the box).
/// Flights: Reward/CoinSmall (48²), Reward/CoinSpin1, Reward/CoinSpin2, Reward/CoinSpin3, Reward/CoinSpin4 (48², a coin
/// turning from face to edge),
/// Reward/KeySmall (64²), Reward/CoinSpark (48² glint), Reward/CoinBurst (256², coins and sparks flung out).
/// Cards and bars: Reward/CoinPile (240×160), Reward/KeySlot and Reward/KeySlotEmpty (96², the key bar's three
/// slots), Reward/XpStar (128²), Reward/VideoBadge (96², the play badge of every rewarded-video button).
/// Needle: Reward/NeedleDial (400², segments as <see cref="RewardDial"/> lists them) and Reward/Needle (400² on the
/// same frame, pivot at the centre, pointing up).
/// Titles: Reward/Ribbon (760×200, blank for a caption), Reward/CongratsBanner and Reward/WellPlayedBanner (760×240, lettered).
/// </summary>
internal sealed class RewardFamily : TableFamily
{
    /// <summary>
    /// Measured on the 360 unit grid that Box enlarges by 4/3: a BoxBottom of 336 becomes y 448 in
    /// the sprite and a LidBottom of 198 becomes 264. The closed box, base, lid and open box all
    /// use these values, so a change moves them together and also shifts the positions callers rely
    /// on.
    /// </summary>
    private const float BoxX = 180, BoxBottom = 336, BoxW = 240, BoxH = 160, LidBottom = 198, LidH = 52;

    public RewardFamily() : base(new Dictionary<string, Func<ArtImage>>(StringComparer.Ordinal)
    {
        ["Reward/GiftBoxClosed"] = () => Box(c =>
        {
            // Base and lid get the same geometry as in the separate base and lid sprites, so the
            // closed box can be replaced by that pair without a jump.
            Treasure.BoxBase(c, BoxX, BoxBottom, BoxW, BoxH, Treasure.Wrap.Rani, open: false);
            Treasure.BoxLid(c, BoxX, LidBottom, BoxW, LidH, Treasure.Wrap.Rani);
            Motifs.Sparkle(c, 288, 120, 12, Pal.PaleGold);
            Motifs.Sparkle(c, 70, 220, 9, Pal.PaleGold);
        }),
        ["Reward/GiftBoxBase"] = () => Box(c => Treasure.BoxBase(c, BoxX, BoxBottom, BoxW, BoxH, Treasure.Wrap.Rani, open: true)),
        ["Reward/GiftBoxLid"] = () => Box(c => Treasure.BoxLid(c, BoxX, LidBottom, BoxW, LidH, Treasure.Wrap.Rani)),
        ["Reward/GiftBoxOpen"] = GiftBoxOpen,
        ["Reward/GiftBoxRays"] = () => Raster.Draw(512, 512, c =>
        {
            // The rays reach 254 px from the centre of a frame whose half width is 256, so they
            // are not cut off at the edges and the sprite can turn about its centre.
            Chrome.Rays(c, 256, 256, 254, 18, Pal.Haldi, SKColors.White, 0.7f);
            Motifs.Glow(c, 256, 256, 150, Pal.PaleGold, 0.7f);
        }),
        ["Reward/CoinSmall"] = () => Raster.Draw(48, 48, c => Treasure.Coin(c, 24, 23, 20)),
        ["Reward/CoinSpin1"] = () => Raster.Draw(48, 48, c => Treasure.Coin(c, 24, 23, 20, 1f)),
        ["Reward/CoinSpin2"] = () => Raster.Draw(48, 48, c => Treasure.Coin(c, 24, 23, 20, 0.7f)),
        ["Reward/CoinSpin3"] = () => Raster.Draw(48, 48, c => Treasure.Coin(c, 24, 23, 20, 0.3f)),
        ["Reward/CoinSpin4"] = () => Raster.Draw(48, 48, c => Treasure.Coin(c, 24, 23, 20, 0.1f)),
        ["Reward/KeySmall"] = () => Raster.Draw(64, 64, c => Treasure.Key(c, 32, 32, 58, -40)),
        ["Reward/CoinSpark"] = () => Raster.Draw(48, 48, c =>
        {
            Motifs.Glow(c, 24, 24, 24, Pal.Haldi, 0.8f);
            using var tw = P.Twinkle(24, 24, 22, 0.12f);
            // White fills both of the first two stops, so the inner half of the glint stays pure
            // white and the tint starts halfway out.
            using var fill = P.Shade(P.Radial(24, 24, 22, [SKColors.White, SKColors.White, Pal.PaleGold]));
            c.DrawPath(tw, fill);
        }),
        ["Reward/CoinBurst"] = CoinBurst,
        ["Reward/CoinPile"] = () => Raster.Draw(240, 160, c => CoinPile(c, 120, 132)),
        ["Reward/KeySlot"] = () => KeySlot(filled: true),
        ["Reward/KeySlotEmpty"] = () => KeySlot(filled: false),
        ["Reward/XpStar"] = XpStar,
        ["Reward/VideoBadge"] = () => Raster.Draw(96, 96, c => DuelFamily.VideoBadgeAt(c, 48, 46, 42)),
        ["Reward/NeedleDial"] = NeedleDial,
        ["Reward/Needle"] = Needle,
        ["Reward/Ribbon"] = () => Raster.Draw(760, 200, c => Chrome.Ribbon(c, new SKRect(120, 50, 640, 150), new SKColor(0xFF, 0x6F, 0xA0), Pal.Magenta, 14)),
        ["Reward/CongratsBanner"] = () => Raster.Draw(760, 240, c =>
        {
            var band = new SKRect(110, 70, 650, 180);
            Chrome.Ribbon(c, band, new SKColor(0x2C, 0xC0, 0x84), new SKColor(0x06, 0x6A, 0x48), 16);
            // The title may take 490 px of the 540 px band, which keeps the letters off the
            // ribbon's ends.
            Chrome.GoldTitle(c, "CONGRATULATIONS!", 380, 144, 56, new SKColor(0x03, 0x36, 0x24), band.Width - 50);
            var rng = new Rng(21);
            // The sparkle centres stay between y 28 and 66, above the band's top at 70, so they do
            // not land on the lettering.
            for (int i = 0; i < 6; i++) Motifs.Sparkle(c, rng.Range(130, 630), rng.Range(28, 66), rng.Range(7, 12), Pal.PaleGold);
        }),
        // The same screen after a lost duel: still a reward, but no congratulations.
        ["Reward/WellPlayedBanner"] = () => Raster.Draw(760, 240, c =>
        {
            // Band, text position and size match the congratulations banner, so a screen can show
            // either one in the same place.
            var band = new SKRect(110, 70, 650, 180);
            Chrome.Ribbon(c, band, new SKColor(0x8A, 0x70, 0xC8), new SKColor(0x3A, 0x2A, 0x7A), 16);
            Chrome.GoldTitle(c, "WELL PLAYED!", 380, 144, 56, new SKColor(0x1E, 0x12, 0x4A), band.Width - 50);
        }),
    })
    { }

    public override string Id => "reward";
    public override int Version => 2;

    /// <summary>The box is laid out on a 360 grid and drawn at 480 so it stays crisp as the screen's centrepiece.</summary>
    private static ArtImage Box(Action<SKCanvas> draw) => Raster.Draw(480, 480, c =>
    {
        // The f suffix matters: 480 / 360 in integers is 1, which would leave the box small in the
        // top left corner. Callbacks passed to Box must therefore draw in 0 to 360 coordinates,
        // not in sprite pixels.
        c.Scale(480 / 360f);
        draw(c);
    });

    /// <summary>
    /// The base is painted halfway through: the beam and five coins before it stay behind the box,
    /// while the glow and two coins after it lie over the rim. This split is what gives the box
    /// depth.
    /// </summary>
    private static ArtImage GiftBoxOpen() => Box(c =>
    {
        // Light pours up out of the box before the base is drawn over its foot.
        using var beam = P.Build(b => { b.MoveTo(BoxX - 100, 190); b.LineTo(BoxX + 100, 190); b.LineTo(BoxX + 170, 0); b.LineTo(BoxX - 170, 0); b.Close(); });
        // Fades upwards, from nearly opaque white at the box to fully transparent at the top, so
        // the beam has no hard end at the edge of the sprite.
        using var beamFill = P.Shade(P.Vertical(0, 200, Pal.PaleGold.A(0), Pal.PaleGold.A(0.55f), SKColors.White.A(0.9f)));
        // Softens the beam's straight sides. It has to be set before DrawPath, since the paint is
        // read when the path is drawn.
        beamFill.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
        c.DrawPath(beam, beamFill);
        Motifs.Glow(c, BoxX, 180, 130, SKColors.White, 0.9f);
        foreach (var (x, y, r) in new[] { (BoxX - 50, 150f, 22f), (BoxX + 44, 130f, 20f), (BoxX - 6, 100f, 24f), (BoxX + 70, 70f, 16f), (BoxX - 76, 84f, 15f) })
            Treasure.Coin(c, x, y, r);
        Treasure.BoxBase(c, BoxX, BoxBottom, BoxW, BoxH, Treasure.Wrap.Rani, open: true);
        Motifs.Glow(c, BoxX, BoxBottom - BoxH - 8, 110, Pal.PaleGold, 0.75f);
        // The box's top edge is BoxBottom - BoxH = 176. This coin is centred at 162 with radius
        // 20, so it hangs 6 units over the edge and looks as if it were spilling out.
        Treasure.Coin(c, BoxX - 40, BoxBottom - BoxH - 14, 20, 0.6f);
        Treasure.Coin(c, BoxX + 30, BoxBottom - BoxH - 10, 18);
        var rng = new Rng(31);
        for (int i = 0; i < 8; i++) Motifs.Sparkle(c, rng.Range(60, 300), rng.Range(20, 170), rng.Range(6, 12), Pal.PaleGold);
    });

    private static ArtImage CoinBurst() => Raster.Draw(256, 256, c =>
    {
        Motifs.Glow(c, 128, 128, 110, Pal.Haldi, 0.6f);
        Chrome.Rays(c, 128, 128, 120, 12, Pal.PaleGold, Pal.Haldi, 0.5f);
        for (int i = 0; i < 8; i++)
        {
            // Steps of 45 degrees, with 0.3 radians added to turn the ring off the horizontal and
            // vertical axes.
            float a = i * MathF.Tau / 8 + 0.3f;
            float d = i % 2 == 0 ? 86 : 64;
            // Even coins are larger and fly further out than odd ones. The last argument varies
            // how far each coin is turned: (i × 3) % 5 runs 0, 3, 1, 4, 2, 0, 3, 1, giving 0.4,
            // 0.85, 0.55, 1, 0.7 and so on, so neighbours differ while staying between 0.4 and 1.
            Treasure.Coin(c, 128 + MathF.Cos(a) * d, 128 + MathF.Sin(a) * d, i % 2 == 0 ? 18 : 14, 0.4f + 0.6f * ((i * 3) % 5) / 4f);
        }
        var rng = new Rng(41);
        for (int i = 0; i < 10; i++)
        {
            // The angle is taken from the generator before the distance, then the size below; keep
            // that order or the scatter changes. At most 110 + 10 px from the centre, the sparkles
            // stay within the 128 px half width.
            float a = rng.Range(0, MathF.Tau), d = rng.Range(30, 110);
            Motifs.Sparkle(c, 128 + MathF.Cos(a) * d, 128 + MathF.Sin(a) * d, rng.Range(5, 10), Pal.PaleGold);
        }
    });

    /// <summary>
    /// Draws a heap of coins around cx, resting near bottom. Every position is relative to these
    /// two, so a caller can place it on any canvas with about 100 px free on each side and above,
    /// and 10 px below for the blurred shadow's oval.
    /// </summary>
    internal static void CoinPile(SKCanvas c, float cx, float bottom)
    {
        using var floor = P.Blur(new SKColor(0x40, 0x10, 0x00, 0x50), 8);
        c.DrawOval(new SKRect(cx - 100, bottom - 14, cx + 100, bottom + 10), floor);
        // Back row to front, each coin slightly tilted so the heap reads as loose coins.
        var rows = new (float Dy, int N, float Spread, float R)[] { (-62, 3, 34, 22), (-40, 4, 36, 24), (-18, 5, 36, 26) };
        foreach (var (dy, n, spread, r) in rows)
            for (int i = 0; i < n; i++)
            {
                // Centres the row on cx for odd and even counts alike: four coins at spread 36
                // land at -54, -18, 18 and 54.
                float x = cx + (i - (n - 1) / 2f) * spread;
                // Flattens the coin to 55 % of its height so it seems to lie down. Scaling about
                // the coin's own centre keeps it in place; scaling about the origin would pull the
                // whole row upwards.
                c.Save(); c.Scale(1, 0.55f, x, bottom + dy);
                Treasure.Coin(c, x, bottom + dy, r, 1, shadow: false);
                c.Restore();
            }
        // These two coins are drawn outside the flattening and after the rows, so they stand
        // upright in front of the heap.
        Treasure.Coin(c, cx + 44, bottom - 48, 30, 0.8f);
        Treasure.Coin(c, cx - 30, bottom - 60, 32);
        Motifs.Sparkle(c, cx + 70, bottom - 96, 10, Pal.PaleGold);
    }

    /// <summary>
    /// Rim and well are the same for both states, so a slot can change from empty to filled in
    /// place; just the contents differ.
    /// </summary>
    private static ArtImage KeySlot(bool filled) => Raster.Draw(96, 96, c =>
    {
        using var disc = P.Circle(48, 48, 42);
        P.Shadow(c, disc, 0, 3, 4, new SKColor(0x30, 0x05, 0x15, 0x70));
        using var rim = P.Shade(P.GoldV(6, 90));
        c.DrawPath(disc, rim);
        using var well = P.Shade(P.Vertical(10, 86, new SKColor(0x3A, 0x08, 0x1A), new SKColor(0x62, 0x18, 0x36)));
        c.DrawCircle(48, 48, 36, well);
        if (filled)
        {
            Motifs.Glow(c, 48, 48, 38, Pal.Haldi, 0.6f);
            Treasure.Key(c, 50, 48, 62, -40);
        }
        else
        {
            // Repeats the filled slot's key placement, with the same centre (50, 48), the same -40
            // degrees and the same size of 62, so the silhouette marks where the key will appear.
            // The key is laid out around the origin, so the turn and the scale happen about its
            // own centre.
            c.Save(); c.Translate(50, 48); c.RotateDegrees(-40); c.Scale(62 / 104f);
            // Bow, shaft and bit are joined in one path and filled once. Drawn as separate
            // translucent shapes, they would look brighter where they overlap.
            using var ghost = P.Build(b =>
            {
                b.AddCircle(-26, 0, 24, SKPathDirection.Clockwise);
                b.AddRoundRect(new SKRect(-6, -7, 52, 7), 4, 4, SKPathDirection.Clockwise);
                b.AddRect(new SKRect(30, 5, 40, 22), SKPathDirection.Clockwise);
            });
            using var fill = P.Fill(SKColors.White.A(0.16f));
            c.DrawPath(ghost, fill);
            c.Restore();
        }
    });

    private static ArtImage XpStar() => Raster.Draw(128, 128, c =>
    {
        Motifs.Glow(c, 64, 66, 62, Pal.PaleGold, 0.5f);
        using var star = P.Star(64, 68, 58, 30);
        using var fat = P.Stroke(SKColors.White, 10);
        // Turns the 10 px stroke into an outline of its own. Joined with the star it gives one
        // silhouette grown by 5 px, which serves for both the shadow and the dark border.
        using var round = fat.GetFillPath(star);
        using var shape = round.Op(star, SKPathOp.Union);
        P.Shadow(c, shape, 0, 4, 4, new SKColor(0x30, 0x05, 0x40, 0x80));
        using var edge = P.Fill(new SKColor(0x4A, 0x18, 0x8A));
        c.DrawPath(shape, edge);
        using var inner = P.Star(64, 68, 48, 25);
        using var fill = P.Shade(P.Vertical(16, 112, new SKColor(0xC8, 0x9C, 0xFF), new SKColor(0x7E, 0x3C, 0xC8), new SKColor(0x4A, 0x18, 0x8A)));
        c.DrawPath(inner, fill);
        using var xp = Fonts.TextPath("XP", Fonts.Bold, 34, 64, 82);
        using var xpLine = P.Stroke(new SKColor(0x2A, 0x08, 0x50), 6);
        // The outline is stroked first and the fill goes over its inner half, so about 3 px of the
        // 6 remain visible around the letters, which keep their full weight.
        c.DrawPath(xp, xpLine);
        using var xpFill = P.Shade(P.Vertical(56, 84, SKColors.White, Pal.PaleGold));
        c.DrawPath(xp, xpFill);
    });

    /// <summary>
    /// One colour per dial segment in order, repeated if there are more segments than colours. For
    /// eight segments no two neighbours match, including the last and the first.
    /// </summary>
    private static readonly SKColor[] s_segmentColours =
        [Pal.Rani, Pal.Marigold, new(0x7E, 0x3C, 0xC8), Pal.Emerald, Pal.Rani, Pal.Marigold, Pal.Peacock, Pal.Emerald];

    private static ArtImage NeedleDial() => Raster.Draw(400, 400, c =>
    {
        const float cx = 200, cy = 200, r = 170;
        using var disc = P.Circle(cx, cy, r + 24);
        P.Shadow(c, disc, 0, 8, 8, new SKColor(0x30, 0x05, 0x15, 0x80));
        using var rim = P.Shade(P.GoldD(new SKRect(cx - r - 24, cy - r - 24, cx + r + 24, cy + r + 24)));
        c.DrawPath(disc, rim);
        // The values and the angle both come from RewardDial, so the picture follows its segments.
        // The wedges close the circle exactly when the number of values times SegmentDegrees is
        // 360.
        var m = RewardDial.Multipliers;
        float seg = RewardDial.SegmentDegrees;
        for (int i = 0; i < m.Count; i++)
        {
            // Segment i is centred i × seg clockwise from the top; canvas angles start at 3 o'clock.
            float start = -90 + i * seg - seg / 2;
            var col = s_segmentColours[i % s_segmentColours.Length];
            // Passing false to ArcTo joins the centre to the start of the arc with a line, and
            // Close adds the other edge. With true the arc would start a new contour and the wedge
            // would lose its point.
            using var wedge = P.Build(b => { b.MoveTo(cx, cy); b.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), start, seg, false); b.Close(); });
            using var fill = P.Shade(P.Radial(cx, cy, r, [Pal.Mix(col, SKColors.White, 0.45f), col, Pal.Mix(col, SKColors.Black, 0.25f)], [0, 0.6f, 1]));
            c.DrawPath(wedge, fill);
            using var sep = P.Shade(P.GoldV(cy - r, cy + r), SKPaintStyle.Stroke, 4);
            c.DrawPath(wedge, sep);
            float mid = (start + seg / 2) * MathF.PI / 180;
            float tx = cx + MathF.Cos(mid) * r * 0.68f, ty = cy + MathF.Sin(mid) * r * 0.68f;
            c.Save();
            c.Translate(tx, ty);
            // Turns the label by its segment's angle so that its top faces outwards; label 0 stays
            // upright. The translation comes first, so the text turns about its own spot on the
            // dial instead of the canvas corner.
            c.RotateDegrees(i * seg);
            // The invariant culture keeps the machine's regional number format out of lettering
            // that is baked into the picture.
            using var label = Fonts.TextPath("x" + m[i].ToString(CultureInfo.InvariantCulture), Fonts.Bold, 38, 0, 14);
            using var outline = P.Stroke(Pal.Mix(col, SKColors.Black, 0.55f), 7);
            c.DrawPath(label, outline);
            using var white = P.Fill(SKColors.White);
            c.DrawPath(label, white);
            c.Restore();
        }
        // Bulbs round the rim, like a fair-ground wheel.
        for (int i = 0; i < 24; i++)
        {
            float a = i * MathF.Tau / 24;
            // The rim covers radii 170 to 194, so r + 12 = 182 runs the bulbs along its middle.
            // There are 24 of them, an even number, so the two alternating colours also alternate
            // where the circle closes.
            float x = cx + MathF.Cos(a) * (r + 12), y = cy + MathF.Sin(a) * (r + 12);
            Motifs.Glow(c, x, y, 9, Pal.PaleGold, 0.8f);
            using var bulb = P.Shade(P.Radial(x - 1, y - 1, 5, [SKColors.White, i % 2 == 0 ? Pal.Haldi : new SKColor(0xFF, 0x9A, 0xB8)]));
            c.DrawCircle(x, y, 4.5f, bulb);
        }
        using var hub = P.Shade(P.Radial(cx - 8, cy - 8, 40, [new SKColor(0xA0, 0x2A, 0x52), Pal.Maroon]));
        // Covers the point where the wedge tips and their gold separators meet.
        c.DrawCircle(cx, cy, 34, hub);
        using var hubRim = P.Shade(P.GoldV(cy - 36, cy + 36), SKPaintStyle.Stroke, 5);
        c.DrawCircle(cx, cy, 34, hubRim);
    });

    /// <summary>
    /// The pivot (200, 200) is the centre of both this frame and the dial's, so rotating the sprite
    /// about its middle turns the needle about the hub. The tip reaches 158 px up, short of the
    /// dial's coloured radius of 170, and the rounded tail extends 44 px below the pivot as a
    /// counterweight.
    /// </summary>
    private static ArtImage Needle() => Raster.Draw(400, 400, c =>
    {
        const float cx = 200, cy = 200;
        using var needle = P.Build(b =>
        {
            b.MoveTo(cx, cy - 158);
            b.LineTo(cx + 24, cy - 20);
            b.QuadTo(cx + 26, cy + 26, cx, cy + 44);
            b.QuadTo(cx - 26, cy + 26, cx - 24, cy - 20);
            b.Close();
        });
        P.Shadow(c, needle, 3, 6, 5, new SKColor(0x20, 0x00, 0x08, 0x90));
        // The gradient runs across the needle, light on the left and dark on the right, which
        // makes the flat shape look rounded.
        using var gold = P.Shade(P.Linear(cx - 24, 0, cx + 24, 0, [new SKColor(0xFF, 0xF2, 0xB0), Pal.Gold, Pal.AntiqueGold]));
        c.DrawPath(needle, gold);
        using var line = P.Stroke(Pal.DeepGold, 2.5f);
        c.DrawPath(needle, line);
        using var spine = P.Stroke(SKColors.White.A(0.6f), 2);
        c.DrawLine(cx - 5, cy - 134, cx - 8, cy - 10, spine);
        using var cap = P.Shade(P.GoldD(new SKRect(cx - 30, cy - 30, cx + 30, cy + 30)));
        // Painted over the needle so that it seems to be pinned through the cap. Its radius of 30
        // is a little less than the dial hub's 34, so a ring of the hub stays visible.
        c.DrawCircle(cx, cy, 30, cap);
        c.DrawCircle(cx, cy, 30, line);
        using var ruby = P.Shade(P.Radial(cx - 4, cy - 4, 14, [new SKColor(0xFF, 0x9A, 0xB8), Pal.Rani, Pal.Maroon]));
        c.DrawCircle(cx, cy, 12, ruby);
        using var tipGem = P.Shade(P.Radial(cx - 2, cy - 98, 8, [SKColors.White, Pal.Emerald]));
        // At this height the needle is about 10.8 px wide on each side of its axis, so a gem of
        // radius 8 fits inside. Moved nearer the tip, it would stick out.
        c.DrawCircle(cx, cy - 96, 8, tipGem);
    });
}
