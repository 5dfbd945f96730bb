namespace Shringar.Game.Monetization;

// Member names are written out as text in the analytics payloads; keep them as they are.

public enum AdFormat { Banner = 0, MREC = 1, Interstitial = 2, Rewarded = 3, AppOpen = 4, NativeAd = 5, RewardedInt = 6 }

public enum AdNetwork { Admob = 0, Applovin = 1, ironSource = 2 }

public enum BannerWidth { Full = 0, Half = 1 }

public enum AnalyticsType { Extras = 0, GameData = 1 }

/// <summary>Anchored positions of the banner and the MREC.</summary>
public enum AdPosition { Top = 0, Bottom = 1, TopLeft = 2, TopRight = 3, BottomLeft = 4, BottomRight = 5, Center = 6 }

/// <summary>A rewarded video's payout, supplied by the caller.</summary>
public delegate void UserReward();
