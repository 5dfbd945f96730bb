/*
 * Holds the fixed colours and sparkle palettes that screens and particle presets read by name. The
 * arrays are readonly only as references: the presets assign GoldSparkles itself to a particle
 * system, so writing to one of its entries here would reach every later reader.
 */
using Shringar.Engine;

namespace Shringar.Game.Scenes.Shared;

/// <summary>The game's colours, shared by every screen.</summary>
internal static class Palette
{
    public static readonly Color Gold = Color.Hex("#D4AF37");
    public static readonly Color Haldi = Color.Hex("#FFC83D");
    public static readonly Color Ivory = Color.Hex("#FFF8E7");
    public static readonly Color Maroon = Color.Hex("#7B1E3A");
    public static readonly Color DeepMaroon = Color.Hex("#4A0C22");
    public static readonly Color Indigo = Color.Hex("#283593");
    public static readonly Color Rani = Color.Hex("#E91E63");

    /// <summary>Sparkle colours of the wardrobe's effects.</summary>
    public static readonly Color[] Sparkles = [Color.Hex("#FFD700"), Color.Hex("#FFF8E7"), Color.Hex("#FF8FB8"), Color.Hex("#FFC83D")];
    public static readonly Color[] GoldSparkles = [Color.Hex("#FFD700"), Color.Hex("#FFE68A"), Color.Hex("#B8860B")];
}
