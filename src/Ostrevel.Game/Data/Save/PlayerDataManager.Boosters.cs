using static Ostrevel.Game.AppEventManager;
using static Ostrevel.Game.Booster;

namespace Ostrevel.Game;

// The stocks of boosters, and the pre-boosters chosen for the next level.
public sealed partial class PlayerDataManager
{
    private const int PreBoosterSlots = 3;

    /// <summary>The stock of each <see cref="BoosterType"/>.</summary>
    public readonly int[] BoosterCount = new int[(int)BoosterType.Max];

    /// <summary>In the order of the booster bar.</summary>
    public readonly BoosterType[] enableBoosterIndexes = [BoosterType.Hammer, BoosterType.CandyPack, BoosterType.HBomb, BoosterType.VBomb, BoosterType.Shuffle];
    public readonly BoosterType[] enablePreBoosterIndexes = [BoosterType.PrePlusMove, BoosterType.PreHBomb, BoosterType.PreSimpleBomb];

    /// <summary>The slots ticked in the level start popup; they stay ticked between levels.</summary>
    public readonly bool[] markPreBooster = new bool[PreBoosterSlots];

    /// <summary>The slots that the next level start applies.</summary>
    public readonly bool[] runPreBooster = new bool[PreBoosterSlots];

    public void UpdateBoosterData(BoosterType type, int count)
    {
        BoosterCount[(int)type] = Math.Max(0, count);
        SaveBoosterData();
        CPanelGameUI.Existing?.UpdateTextBoosterCount();
    }

    public void IncreaseBoosterData(BoosterType type, int incValue, ItemEarnedBy earnedBy)
    {
        var stock = BoosterCount[(int)type];
        AppEventManager.Instance.SendAppEventInGameItemEarned(type, earnedBy, incValue, 0, stock);
        UpdateBoosterData(type, Gained(stock, incValue, $"{type} boosters"));
    }

    /// <summary>Does nothing for an item that stands for no stocked booster.</summary>
    public void IncreaseBoosterData(ServerItemIndex itemIndex, int incValue, ItemEarnedBy earnedBy)
    {
        if (ServerDataTable.GetBoosterTypeFromServerItemIndex(itemIndex) is not BoosterType.NONE and var type)
            IncreaseBoosterData(type, incValue, earnedBy);
    }

    public void SaveBoosterData()
    {
        for (var type = 0; type < BoosterCount.Length; type++)
            SaveKeys.Boosters.Of(type).Set(BoosterCount[type]);
    }

    /// <summary>A booster's place in the bar. For one that has none: 0 with <paramref name="needException"/>, else -1.</summary>
    public int GetBoosterUiIndexesFromBoosterType(BoosterType type, bool needException = false) =>
        Math.Max(Array.IndexOf(enableBoosterIndexes, type), needException ? 0 : -1);

    public int GetPreBoosterIndex(BoosterType type) => Math.Max(0, Array.IndexOf(enablePreBoosterIndexes, type));

    private void LoadBoosters()
    {
        for (var type = 0; type < BoosterCount.Length; type++)
            BoosterCount[type] = SaveKeys.Boosters.Of(type).Get();
    }
}
