/*
 * Supplies one portrait per opponent number by pairing each number with a row of fixed character
 * data and passing it to AvatarFamily.Draw, the routine that does the painting. The constructor
 * only builds names and delegates; a row is read and drawn when its delegate is invoked. Nothing
 * changes after the table is set up, so the look of an opponent depends on its row, its seed and
 * the rival flag alone. The count declared here also decides how many flags FlagFamily offers.
 */
using System.Globalization;
using Shringar.Art.Drawing;
using Shringar.Art.Families.Events;
using SkiaSharp;
using static Shringar.Art.Families.Events.AvatarFamily;

namespace Shringar.Art.Families.Duel;

/// <summary>
/// Opponent portraits Opponent/1 … Opponent/14, 256×256, one per matchmaking index (index rr shows
/// Opponent/(rr + 1)). Drawn like the profile pictures but on a jaali lattice under jewel-toned skies, so a
/// rival never looks like one of the player's own avatars.
/// </summary>
internal sealed class OpponentFamily : TableFamily
{
    /// <summary>
    /// Shared with FlagFamily, which builds its names from the same number. Raising it calls for a
    /// new row both in s_rivals and in the flag designs; otherwise the highest numbers throw an
    /// index error when they are drawn.
    /// </summary>
    public const int Count = 14;

    /// <summary>
    /// Order matters, because row n - 1 is Opponent/n and also the counterpart of Flag/n: inserting
    /// or moving a row gives existing opponents another face. Each row holds a Girl, four colours
    /// and a Wear value. The two Veiled rows add one more colour at the end, and HairEnd is set
    /// only on the rows with Waves or Braid hair, so take a row with the same HairDo as the model
    /// for a new one. Properties left out of an initialiser keep the defaults of Girl.
    /// </summary>
    private static readonly Portrait[] s_rivals =
    [
        new(new Girl(SkinTone.Medium, HairColour.Black, HairDo.Bun, new(0x3A, 0x1E, 0x0C), new(0xB0, 0x18, 0x40)) { Gajra = true, Ear = Ear.Chandbali, Gem = Pal.Emerald, Tikka = true },
            new(0x9C, 0x3C, 0xA8), new(0x42, 0x10, 0x5A), Pal.Emerald, new(0x05, 0x48, 0x30), Wear.Sari),
        new(new Girl(SkinTone.Fair, HairColour.Brown, HairDo.Waves, new(0x2E, 0x5A, 0x3A), new(0xE0, 0x50, 0x70)) { Ear = Ear.Hoop, Gem = Pal.Haldi, Bindi = false, HairEnd = 700 },
            new(0x2A, 0x8A, 0xC8), new(0x10, 0x34, 0x6A), new(0xFF, 0x8A, 0x50), new(0xC0, 0x40, 0x20), Wear.Kurti),
        new(new Girl(SkinTone.Deep, HairColour.Black, HairDo.Braid, new(0x3A, 0x1E, 0x0C), new(0xA0, 0x18, 0x38)) { Nath = true, Ear = Ear.Jhumka, Gem = Pal.Rani, HairEnd = 740 },
            new(0x1E, 0xA0, 0x88), new(0x06, 0x46, 0x3C), new(0xFF, 0xB8, 0x20), new(0xB0, 0x70, 0x00), Wear.Blouse),
        new(new Girl(SkinTone.Wheat, HairColour.Auburn, HairDo.Bob, new(0x4A, 0x2A, 0x12), new(0xD8, 0x38, 0x58)) { Ear = Ear.Stud, Gem = Pal.Peacock, OpenSmile = true, Flower = Pal.Haldi },
            new(0xE0, 0x5A, 0x3A), new(0x7A, 0x16, 0x10), new(0x30, 0x9C, 0xD8), Pal.Indigo, Wear.OffShoulder),
        new(new Girl(SkinTone.Medium, HairColour.Black, HairDo.Veiled, new(0x5A, 0x30, 0x16), new(0xC8, 0x10, 0x38)) { Nath = true, Tikka = true, Ear = Ear.Chandbali, Gem = Pal.Haldi },
            new(0xD8, 0x9A, 0x20), new(0x7A, 0x40, 0x00), Pal.Maroon, new(0x3E, 0x06, 0x1A), Wear.Blouse, new SKColor(0xF6, 0xA0, 0x20)),
        new(new Girl(SkinTone.Fair, HairColour.Black, HairDo.TopKnot, new(0x2E, 0x3A, 0x6A), new(0xE8, 0x40, 0x78)) { Tiara = true, Ear = Ear.Stud, Gem = Pal.Rani },
            new(0x5A, 0x4A, 0xC8), new(0x1E, 0x16, 0x5A), new(0xFF, 0x9C, 0xC8), new(0xC8, 0x3C, 0x7A), Wear.Sari),
        new(new Girl(SkinTone.Deep, HairColour.Black, HairDo.Waves, new(0x3A, 0x1E, 0x0C), new(0xB8, 0x28, 0x50)) { Ear = Ear.Chandbali, Gem = Pal.Marigold, Flower = new SKColor(0xFF, 0xF0, 0xF0), HairEnd = 720 },
            new(0xC8, 0x1E, 0x5A), new(0x5A, 0x06, 0x26), new(0x20, 0xB0, 0x8C), new(0x06, 0x5C, 0x44), Wear.Kurti),
        new(new Girl(SkinTone.Wheat, HairColour.Brown, HairDo.Braid, new(0x3A, 0x6A, 0x3A), new(0xD0, 0x30, 0x50)) { Tikka = true, Ear = Ear.Jhumka, Gem = Pal.Sindoor, Gajra = true, HairEnd = 720 },
            new(0x3A, 0x9A, 0x4A), new(0x0E, 0x40, 0x1C), new(0xF0, 0x3C, 0x6E), Pal.Magenta, Wear.Blouse),
        new(new Girl(SkinTone.Medium, HairColour.Auburn, HairDo.Waves, new(0x5A, 0x30, 0x16), new(0xC0, 0x3A, 0x48)) { Ear = Ear.Chandbali, Gem = Pal.Emerald, Nath = true, HairEnd = 720 },
            new(0x16, 0x6A, 0xB0), new(0x08, 0x1E, 0x4E), new(0xE8, 0xC0, 0x40), new(0x9A, 0x6A, 0x00), Wear.Sari),
        new(new Girl(SkinTone.Fair, HairColour.Black, HairDo.Bob, new(0x22, 0x22, 0x3A), new(0xE0, 0x30, 0x60)) { Ear = Ear.Jhumka, Gem = Pal.Rani, Bindi = true },
            new(0xB8, 0x5A, 0xD8), new(0x4A, 0x14, 0x6A), new(0x18, 0x8A, 0xA0), new(0x06, 0x40, 0x50), Wear.Kurti),
        new(new Girl(SkinTone.Deep, HairColour.Black, HairDo.Veiled, new(0x3A, 0x1E, 0x0C), new(0xA8, 0x10, 0x30)) { Nath = true, Ear = Ear.Jhumka, Gem = Pal.Emerald, Tikka = true },
            new(0x0F, 0x8A, 0x5F), new(0x03, 0x36, 0x24), new(0xE8, 0x30, 0x30), new(0x80, 0x08, 0x10), Wear.Blouse, new SKColor(0xE0, 0x20, 0x40)),
        new(new Girl(SkinTone.Wheat, HairColour.Black, HairDo.Curls, new(0x4A, 0x2A, 0x12), new(0xC0, 0x20, 0x50)) { Ear = Ear.Stud, Gem = Pal.Haldi, Tiara = true },
            new(0xE8, 0x7A, 0x1E), new(0x86, 0x2E, 0x04), new(0x7A, 0x3C, 0xC8), new(0x3A, 0x14, 0x70), Wear.OffShoulder),
        new(new Girl(SkinTone.Medium, HairColour.Brown, HairDo.TopKnot, new(0x2E, 0x5A, 0x8A), new(0xD0, 0x40, 0x60)) { Gajra = true, Ear = Ear.Hoop, Gem = Pal.Peacock, OpenSmile = true },
            new(0x20, 0x5C, 0xA8), new(0x0A, 0x1A, 0x50), new(0xFF, 0x6A, 0x8A), new(0xB8, 0x24, 0x4A), Wear.Blouse),
        new(new Girl(SkinTone.Fair, HairColour.Auburn, HairDo.Bun, new(0x3A, 0x6A, 0x3A), new(0xD8, 0x48, 0x68)) { Ear = Ear.Chandbali, Gem = Pal.Sindoor, Nath = true },
            new(0xA8, 0x18, 0x3A), new(0x44, 0x04, 0x16), new(0xF8, 0xE0, 0x90), new(0xC0, 0x98, 0x30), Wear.Sari),
    ];

    /// <summary>
    /// The seed comes from the number, 101 for Opponent/1 up to 114 for Opponent/14, so it is
    /// distinct for each portrait and the same on each run. Changing the offset of 100 would change
    /// the seed of every opponent at once. The names cannot collide, which matters because
    /// ToDictionary throws on a duplicate key. Each delegate captures its own n, so invoking them
    /// in any order gives the right row.
    /// </summary>
    public OpponentFamily() : base(Enumerable.Range(1, Count).ToDictionary(
        n => "Opponent/" + n.ToString(CultureInfo.InvariantCulture),
        n => (Func<ArtImage>)(() => Raster.Draw(Size, Size, c => AvatarFamily.Draw(c, s_rivals[n - 1], (ulong)(100 + n), rival: true))),
        StringComparer.Ordinal))
    { }

    public override string Id => "opponent";
    public override int Version => 1;
}
