using Shringar.Game.Monetization;

namespace Shringar.Game.Services;

/// <summary>Shows the MREC at the bottom while a loading screen is up; leaving sets it up for the centre.</summary>
public sealed class BigBannerLoading : MrecWhileShown
{
    protected override AdPosition Shown => AdPosition.Bottom;
    protected override AdPosition Left => AdPosition.Center;
}
