namespace Ostrevel.Game;

/// <summary>Reports what the player does, with one sender for each analytics event.</summary>
public sealed partial class AppEventManager : MonoSingleton<AppEventManager>
{
    private static readonly WorldLocal<AppEventTempBox> TempBox = new(() => new AppEventTempBox());

    public static AppEventTempBox m_TempBox => TempBox.Value;

    public void SendAppEventCoinEarned(int gid, int userCoinBefore, int getCoin, int userCoinAfter, ItemEarnedBy rewardEarnedBy) =>
        SendAppEvent("COIN_EARNED_M", getCoin);

    public void SendAppEventSoftCoinEarned(int gid, int userSoftCoinBefore, int getSoftCoin, int userSoftCoinAfter, ItemEarnedBy rewardEarnedBy) =>
        SendAppEvent("SOFT_COIN_EARNED_M", getSoftCoin);

    public void SendAppEventInGameItemEarned(Booster.BoosterType itemType, ItemEarnedBy earnedBy, int NumOfEarnedItem, int price, int prevNumOfItem) =>
        SendAppEvent("INGAME_ITEM_EARNED_M", NumOfEarnedItem);

    public void SendAppEventHeartEarned(int getHeart, ItemEarnedBy earnedBy) => SendAppEvent("HEART_EARNED", getHeart);

    public void SendAppEventHeartConsumed(PlayerAction playerAction, int gid) => SendAppEvent("HEART_CONSUMED", -1);

    public void SendAppEventHeartNoMoreHearts(int lastPlayedLevel) => SendAppEvent("LIFE_NO_MORE_HEARTS", null);

    private static void SendAppEvent(string name, float? valueToSum) => Log.Info($"Event {name} {valueToSum}");
}
