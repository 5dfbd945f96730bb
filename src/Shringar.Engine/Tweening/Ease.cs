namespace Shringar.Engine.Tweening;

/// <summary>Built-in easing curves. Each maps progress 0..1 to an eased value that starts at 0 and ends at 1.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>How a tween behaves when one loop ends and the next begins.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start and play again.</summary>
    Restart,
    /// <summary>Play forwards, then backwards, alternately.</summary>
    Yoyo,
    /// <summary>Each loop continues from where the previous one ended, adding the same change again.</summary>
    Incremental,
}

public enum PathType
{
    /// <summary>Straight segments between waypoints.</summary>
    Linear,
    /// <summary>A smooth curve through every waypoint.</summary>
    CatmullRom,
}

public enum RotateMode
{
    /// <summary>Takes the short way round; never turns more than 180°.</summary>
    Fast,
    /// <summary>Turns by exactly end − start, so 0 → 720 spins twice.</summary>
    FastBeyond360,
}
