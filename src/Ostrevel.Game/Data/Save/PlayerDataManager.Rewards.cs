using static Ostrevel.Game.AppEventManager;

namespace Ostrevel.Game;

// The one way in which shops, popups and notices pay out.
public sealed partial class PlayerDataManager
{
    /// <summary>A reward's amount as reward lists show it: "30m", "2h" or "x 500".</summary>
    public string GetRewardCountValue(ServerItemIndex itemIndex, int count) => itemIndex switch
    {
        ServerItemIndex.UnlimitHeartMinute => $"{count}m",
        ServerItemIndex.UnlimitHeartHour => $"{count}h",
        _ => $"x {count}",
    };

    /// <param name="gid">The level that is reported with a gain of currency.</param>
    /// <param name="holdOnUpdateCoin">Keeps the currency's counter at its old number until the coins have flown in.</param>
    public void RewardServerItem(ServerItemIndex itemIndex, int count, ItemEarnedBy earnedBy, int gid = 0, bool holdOnUpdateCoin = false)
    {
        switch (itemIndex)
        {
            case ServerItemIndex.Coin when count > 0:
                IncreaseCoin(count);
                UIManager.holdOnUpdateCoin = holdOnUpdateCoin;
                AppEventManager.Instance.SendAppEventCoinEarned(gid, Coin - count, count, Coin, earnedBy);
                break;
            case ServerItemIndex.SoftCoin:
                IncreaseSoftCoin(count);
                UIManager.holdOnUpdateSoftCoin = holdOnUpdateCoin;
                AppEventManager.Instance.SendAppEventSoftCoinEarned(gid, SoftCoin - count, count, SoftCoin, earnedBy);
                break;
            case ServerItemIndex.SeasonEventCoin:
                IncreaseSeasonEventCoin(count);
                UIManager.holdOnUpdateSeasonEventCoin = holdOnUpdateCoin;
                break;
            case ServerItemIndex.Heart:
                IncreaseHeart(count, earnedBy);
                break;
            case ServerItemIndex.UnlimitHeartHour:
                SetUnlimitHeart(int.CreateSaturating((long)count * TimeSpan.SecondsPerHour), earnedBy);
                break;
            case ServerItemIndex.UnlimitHeartMinute:
                SetUnlimitHeart(int.CreateSaturating((long)count * TimeSpan.SecondsPerMinute), earnedBy);
                break;
            default:
                IncreaseBoosterData(itemIndex, count, earnedBy);
                break;
        }
    }
}
