using Shringar.Engine;

namespace Shringar.Game.Match;

/// <summary>
/// Item pictures are named by their number ("Item/Hair/7/Hot", "Char/Body/3"); this reads the number back.
/// Pictures without one (the defaults) read 0.
/// </summary>
public static class PictureNumber
{
    public static int Of(Sprite? picture) => picture is null ? 0 : Of(picture.name);

    public static int Of(string? name)
    {
        if (string.IsNullOrEmpty(name)) return 0;
        foreach (var part in name.Split('/'))
        {
            if (part.Length == 0 || part.Length > 9) continue;
            var digits = true;
            foreach (var ch in part) digits &= ch is >= '0' and <= '9';
            if (digits) return int.Parse(part, System.Globalization.CultureInfo.InvariantCulture);
        }
        return 0;
    }
}
