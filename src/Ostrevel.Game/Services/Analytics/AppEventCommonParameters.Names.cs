/*
 * Translates enum values into the texts that analytics events carry, each switch with its own
 * fallback for values it does not list. ValueOf in this class takes the platform, coin category
 * and scene texts from here. The booster and server item tables word the same thing differently,
 * so they are not interchangeable: HBomb is "H Bomb" in one and "Horizontal Bomb" in the other.
 */
using BoosterType = Ostrevel.Game.Booster.BoosterType;
using CoinCategory = Ostrevel.Game.AppEventManager.CoinCategory;

namespace Ostrevel.Game;

public static partial class AppEventCommonParameters
{
    /// <summary>
    /// Shared, so that a spin reads the same in both server item methods.
    /// </summary>
    private const string CoinSpin = "Feature : Coin Spin";

    public static string GetPlatformName() => GlobalSetting.storeMarket switch
    {
        StoreMarket.GooglePlay => "Mobile Android",
        StoreMarket.AppStore => "Mobile iOS",
        StoreMarket.AmazonStore => "Mobile Amazon",
        StoreMarket.OneStore => "Mobile OneStore",
        StoreMarket.Canvas => "Facebook Canvas",
        _ => "N/A",
    };

    public static string GetCoinCategroyString(CoinCategory category) => category switch
    {
        CoinCategory.InGameItem => "In-Game Item",
        CoinCategory.Heart => "Heart",
        CoinCategory.Move => "Move+",
        CoinCategory.DailySpin => "Daily Spin",
        CoinCategory.PlayBonusGame => "Play Bonus Game",
        CoinCategory.EventPopup => "Event Popup",
        CoinCategory.AutomaticPopup => "Automatic Popup",
        CoinCategory.PreBooster => "Pre Booster",
        CoinCategory.DailyBonusLevel => "Daily Bonus Level Game",
        _ => "N/A",
    };

    public static string GetBoosterName(BoosterType boosterType) => boosterType switch
    {
        BoosterType.Hammer => "Magic Hammer",
        BoosterType.CandyPack => "Candy Bomb",
        BoosterType.Shuffle => "Sweet Shuffle",
        BoosterType.HBomb => "H Bomb",
        BoosterType.VBomb => "V Bomb",
        BoosterType.PrePlusMove => "Pre Booster : Move+3",
        BoosterType.PreHBomb => "Pre Booster : 4x1block+2",
        BoosterType.PreSimpleBomb => "Pre Booster : 3X3block+2",
        BoosterType.Move5 => "Move+5",
        BoosterType.Move1 => "Move+1",
        _ => "NONE",
    };

    public static string GetWhereSceneType(SceneType sceneType) => sceneType switch
    {
        SceneType.Lobby => "Lobby",
        SceneType.Game => "In-game",
        _ => "Etc",
    };

    /// <summary>
    /// None stands for a coin spin here, whereas GetServerItemRewardType says so only for a step
    /// spin.
    /// </summary>
    public static string GerServerItemNameForAppEvent(ServerItemIndex item) => item switch
    {
        ServerItemIndex.None => CoinSpin,
        ServerItemIndex.Coin or ServerItemIndex.SoftCoin => item.ToString(),
        ServerItemIndex.BoosterHammer => "Magic Hammer",
        ServerItemIndex.BoosterCandyPack => "Candy Pack",
        ServerItemIndex.BoosterHBomb => "Horizontal Bomb",
        ServerItemIndex.BoosterVBomb => "Vertical Bomb",
        ServerItemIndex.PreBoosterPlusMove => "PreBooster PlusMove",
        ServerItemIndex.PreBoosterHBomb => "PreBooster 4x1 Pack",
        ServerItemIndex.PreBoosterSimpleBomb => "PreBooster 3x3 Pack",
        _ => "ETC",
    };

    /// <summary>
    /// Listed items go out under their enum member name, so BoosterHammer stays "BoosterHammer" and
    /// renaming a member changes the reported text. The range pattern compares numeric values: a
    /// member added between BoosterHBomb and SoftCoin is included without a change here, and
    /// reordering the enum alters what it covers.
    /// </summary>
    public static string GetServerItemRewardType(ServerItemIndex item, bool isStepSpin) => item switch
    {
        ServerItemIndex.None => isStepSpin ? CoinSpin : "None",
        ServerItemIndex.Coin or ServerItemIndex.BoosterHammer or ServerItemIndex.BoosterCandyPack
            or (>= ServerItemIndex.BoosterHBomb and <= ServerItemIndex.SoftCoin) => item.ToString(),
        _ => "ETC",
    };

    /// <summary>
    /// BoosterHammer with a count of 3 gives "Magic Hammer +3".
    /// </summary>
    public static string GetServerItemRewardTypeSpecific(ServerItemIndex item, int count) => $"{GerServerItemNameForAppEvent(item)} +{count}";
}
