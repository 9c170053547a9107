namespace Ostrevel.Game;

/// <summary>What a rewarded advertisement pays, as analytics tells it.</summary>
public enum AdRewardType
{
    Life,
    BonusLevelKey,
    PlayWithItem,
    Coin,
    PreBooster,
    Package,
    ViralTime,
    OneCoin,
    Help,
    Star,
    SpecificTime,
    GuestBonus,
    MessageLife,
    Spin,
    StartMove3,
}
