namespace Ostrevel.Game;

// What the player has bought and taken in the running season event.
public sealed partial class PlayerDataManager
{
    public readonly List<bool> listIsBuyedSeasonEventPackage = [false, false, false];
    public bool IsReceivedSeasonEventSpecialBonus;

    public void SaveSeasonEventPackageBuyInfo(bool reset = false)
    {
        for (var i = 0; i < listIsBuyedSeasonEventPackage.Count; i++)
        {
            listIsBuyedSeasonEventPackage[i] &= !reset;
            SeasonPackageKey(i).Set(listIsBuyedSeasonEventPackage[i]);
        }

        IsReceivedSeasonEventSpecialBonus &= !reset;
        SaveKeys.ReceivedSeasonBonus.Set(IsReceivedSeasonEventSpecialBonus);
    }

    /// <summary>True the first time that it is asked during an event.</summary>
    public bool IsNewSeasonEvent()
    {
        var (previous, current) = ((SeasonEventType)SaveKeys.PreviousSeason.Get(), SeasonEventData.CurrentSeasonEvent);
        SaveKeys.PreviousSeason.Set((int)current);
        return current != SeasonEventType.None && current != previous;
    }

    private static BoolKey SeasonPackageKey(int index) => SaveKeys.BoughtSeasonPackages.Of(index + 1);

    private void LoadSeasonEvent()
    {
        IsReceivedSeasonEventSpecialBonus = SaveKeys.ReceivedSeasonBonus.Get();
        for (var i = 0; i < listIsBuyedSeasonEventPackage.Count; i++)
            listIsBuyedSeasonEventPackage[i] = SeasonPackageKey(i).Get();
        if (SeasonEventData.CurrentSeasonEvent != SeasonEventType.None)
            return;

        // Nothing of one event is carried into the next.
        SeasonEventCoin = 0;
        PopupSeasonEventShop.ForgetVisits();
        SaveSeasonEventPackageBuyInfo(reset: true);
    }
}
