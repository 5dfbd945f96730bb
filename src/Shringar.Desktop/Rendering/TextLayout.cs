using System.Text;

namespace Shringar.Desktop.Rendering;

/// <summary>
/// Breaks a text into lines that fit a width, and shrinks the size for best fit. Sizes and widths
/// are in the item's local units; measuring is handed in so this runs without a window.
/// </summary>
public static class TextLayout
{
    public const float LineHeightFactor = 1.15f;

    public readonly record struct Result(string[] Lines, float Size, float LineHeight, float BlockHeight);

    /// <param name="measure">Width of a single line at a size.</param>
    public static Result Lay(string text, float size, float width, float height, bool bestFit, float minSize, float lineSpacing, Func<string, float, float> measure)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(measure);
        lineSpacing = lineSpacing <= 0 ? 1f : lineSpacing;
        var lines = Wrap(text, size, width, measure);
        if (bestFit && width > 0 && height > 0)
        {
            minSize = Math.Clamp(minSize, 1f, size);
            // Shrink until the block fits: every line within the width and all lines within the height.
            while (size > minSize && !Fits(lines, size, width, height, lineSpacing, measure))
            {
                size = Math.Max(minSize, size - Math.Max(1f, size * 0.06f));
                lines = Wrap(text, size, width, measure);
            }
        }
        var lh = size * LineHeightFactor * lineSpacing;
        return new Result(lines, size, lh, BlockHeight(lines.Length, size, lh));
    }

    private static float BlockHeight(int lines, float size, float lineHeight) => lines == 0 ? 0 : size + (lines - 1) * lineHeight;

    private static bool Fits(string[] lines, float size, float width, float height, float lineSpacing, Func<string, float, float> measure)
    {
        if (BlockHeight(lines.Length, size, size * LineHeightFactor * lineSpacing) > height + 0.5f) return false;
        foreach (var l in lines)
            if (measure(l, size) > width + 0.5f) return false;
        return true;
    }

    /// <summary>Word wrap: explicit newlines always break; a word longer than the width stands on its own line.</summary>
    public static string[] Wrap(string text, float size, float width, Func<string, float, float> measure)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(measure);
        var result = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            if (width <= 0 || measure(paragraph, size) <= width)
            {
                result.Add(paragraph);
                continue;
            }
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (line.Length == 0) { line.Append(word); continue; }
                var candidate = line + " " + word;
                if (measure(candidate, size) <= width) { line.Append(' ').Append(word); continue; }
                result.Add(line.ToString());
                line.Clear().Append(word);
            }
            result.Add(line.ToString());
        }
        return [.. result];
    }
}
