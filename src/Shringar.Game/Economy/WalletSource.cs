namespace Shringar.Game.Economy;

/// <summary>Why a balance changed: every payment and charge names the rule it follows.</summary>
public enum WalletSource
{
    /// <summary>The coins of a match's payout (win or loss), times the level.</summary>
    MatchCoins,
    /// <summary>The payout's key for a won match.</summary>
    MatchWinKey,
    /// <summary>The reveal's style bars give a key to a look that passed the outfit check.</summary>
    StyleBarsKey,
    /// <summary>The congratulations screen's coin draw, times the level.</summary>
    CongratulationsReward,
    /// <summary>A reward screen's coins times the needle's multiplier, after a video.</summary>
    MultipliedReward,
    /// <summary>Twice the shown amount, after a video.</summary>
    DoubleReward,
    /// <summary>The fixed 100-coin gift.</summary>
    CoinGift,
    /// <summary>A prize card of the gift box or the card shuffle.</summary>
    PrizeCard,
    /// <summary>The hub's spinner (the timed gift that pays a fixed prize).</summary>
    TimedGift,
    /// <summary>The gift of the day.</summary>
    DailyGift,
    /// <summary>The hub's welcome-back coins, plain or multiplied after a video.</summary>
    WelcomeBack,
    /// <summary>One key spent on a chest.</summary>
    ChestOpen,
    /// <summary>The coins behind a chest.</summary>
    ChestPrize,
    /// <summary>Three more keys in the chest room, after a video.</summary>
    ChestVideoKeys,
    /// <summary>20 more seconds on the time's-up panel.</summary>
    ExtraTime,
    /// <summary>A wardrobe or make-up item bought with coins.</summary>
    ItemUnlock,
    /// <summary>A decoration item bought with coins.</summary>
    DecorationUnlock,
}
