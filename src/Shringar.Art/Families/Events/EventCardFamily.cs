using Shringar.Art.Drawing;
using SkiaSharp;

namespace Shringar.Art.Families.Events;

/// <summary>
/// Hub event cards, 440×440, transparent outside a tinted arch: a small bride in each match event's outfit
/// (Lehnga, Sari, Sharara, Suit, Rajasthani, Basant, Princess) and a still life for each decoration event
/// (Mehndi, Box, Car, Stage, Cake).
/// </summary>
internal sealed class EventCardFamily : TableFamily
{
    public const int Size = 440;

    public EventCardFamily() : base(new Dictionary<string, Func<ArtImage>>(StringComparer.Ordinal)
    {
        ["Icon/Event/Lehnga"] = () => Card(MatchBrides.Lehnga),
        ["Icon/Event/Sari"] = () => Card(MatchBrides.Sari),
        ["Icon/Event/Sharara"] = () => Card(MatchBrides.Sharara),
        ["Icon/Event/Suit"] = () => Card(MatchBrides.Suit),
        ["Icon/Event/Rajasthani"] = () => Card(MatchBrides.Rajasthani),
        ["Icon/Event/Basant"] = () => Card(MatchBrides.Basant),
        ["Icon/Event/Princess"] = () => Card(MatchBrides.Princess),
        ["Icon/Event/Mehndi"] = () => Card(DecorCards.Mehndi),
        ["Icon/Event/Box"] = () => Card(DecorCards.Box),
        ["Icon/Event/Car"] = () => Card(DecorCards.Car),
        ["Icon/Event/Stage"] = () => Card(DecorCards.Stage),
        ["Icon/Event/Cake"] = () => Card(DecorCards.Cake),
    })
    { }

    public override string Id => "eventcard";
    public override int Version => 1;

    private static ArtImage Card(Action<SKCanvas> draw) => Raster.Draw(Size, Size, draw);

    /// <summary>
    /// The card's backdrop: a pointed arch in the event's tint with a faint jaali and rosette, so the
    /// cards read as a set on the ivory panel while each keeps its own colour.
    /// </summary>
    public static void Backdrop(SKCanvas c, SKColor top, SKColor bottom, SKColor motif)
    {
        using var arch = Scenery.Arch(34, 406, 408, 150, 22);
        P.Shadow(c, arch, 0, 6, 8, new SKColor(0x50, 0x10, 0x20, 0x50));
        using var fill = P.Shade(P.Vertical(22, 408, top, bottom));
        c.DrawPath(arch, fill);
        c.Save();
        c.ClipPath(arch, SKClipOperation.Intersect, true);
        Motifs.Glow(c, 220, 190, 260, SKColors.White, 0.55f);
        Motifs.Rosette(c, 220, 170, 190, motif, 0.28f, 4);
        Motifs.Jaali(c, new SKRect(0, 0, Size, Size), 52, motif, 0.08f);
        using var floor = P.Shade(P.Vertical(330, 408, motif.A(0), motif.A(0.25f)));
        c.DrawRect(0, 330, Size, 80, floor);
        c.Restore();
        using var rimOuter = P.Shade(P.GoldV(22, 408), SKPaintStyle.Stroke, 9);
        c.DrawPath(arch, rimOuter);
        using var inner = Scenery.Arch(46, 394, 408, 156, 38);
        using var rimInner = P.Stroke(SKColors.White.A(0.6f), 2.5f);
        c.DrawPath(inner, rimInner);
        using var finial = P.Shade(P.GoldV(2, 30));
        using var drop = P.Build(b => { b.MoveTo(220, 2); b.QuadTo(232, 18, 220, 30); b.QuadTo(208, 18, 220, 2); b.Close(); });
        c.DrawPath(drop, finial);
    }

    public static void Floor(SKCanvas c, float cx, float y, float rx, float ry)
    {
        using var shadow = P.Blur(new SKColor(0x50, 0x10, 0x20, 0x60), 8);
        c.DrawOval(new SKRect(cx - rx, y - ry, cx + rx, y + ry), shadow);
    }

    public static void Sparkles(SKCanvas c, ulong seed, int n, SKRect area)
    {
        var rng = new Rng(seed);
        for (int i = 0; i < n; i++)
            Motifs.Sparkle(c, rng.Range(area.Left, area.Right), rng.Range(area.Top, area.Bottom), rng.Range(5, 10), Pal.PaleGold, 0.95f);
    }
}
