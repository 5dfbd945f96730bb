using Shringar.Game.Monetization;

namespace Shringar.Game.Services;

/// <summary>Shows the MREC in the centre while an exit screen is up; leaving sets it up for the bottom.</summary>
public sealed class BigBannerExit : MrecWhileShown
{
    protected override AdPosition Shown => AdPosition.Center;
    protected override AdPosition Left => AdPosition.Bottom;
}
