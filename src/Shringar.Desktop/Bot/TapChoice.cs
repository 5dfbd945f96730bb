using Shringar.Engine;

namespace Shringar.Desktop.Bot;

/// <summary>What the bot does next: tap an object (or swipe from it by <see cref="Swipe"/> window pixels), press a key, or let time run.</summary>
public readonly record struct TapChoice(GameObject? Target, KeyCode Key, float WaitSeconds, string Why, System.Numerics.Vector2 Swipe = default)
{
    public static TapChoice SwipeFrom(GameObject target, System.Numerics.Vector2 by, string why) => new(target, KeyCode.None, 0.5f, why, by);
    public static TapChoice Tap(GameObject target, string why) => new(target, KeyCode.None, 0.3f, why);
    public static TapChoice Press(KeyCode key, string why) => new(null, key, 0.3f, why);
    public static TapChoice Wait(float seconds, string why) => new(null, KeyCode.None, seconds, why);
}
