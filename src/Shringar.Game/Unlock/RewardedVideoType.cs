namespace Shringar.Game.Unlock;

/// <summary>How a rewarded video unlocks an item.</summary>
public enum RewardedVideoType
{
    /// <summary>Unlocked until the scene is left; nothing is stored.</summary>
    TempUnlock = 0,
    /// <summary>Unlocked for good: the item's key holds 1.</summary>
    PremanentUnlock = 1,
    /// <summary>Unlocked for good once the item's key, which counts the videos watched, reaches the needed number.</summary>
    VideoCountUnlock = 2,
}
