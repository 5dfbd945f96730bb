namespace Shringar.Game.Scenes.Match;

/// <summary>Builds the purchasing panel and the lock overlays of wardrobe items.</summary>
internal static class LockScreens
{
    public static void Build(MatchScene scene) => ArgumentNullException.ThrowIfNull(scene);
}
