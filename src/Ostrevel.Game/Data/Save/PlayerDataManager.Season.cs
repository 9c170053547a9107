namespace Ostrevel.Game;

// What the player has bought and taken in the running season event.
public sealed partial class PlayerDataManager
{
    private const string SeasonBonusKey = "IsReceivedSeasonEventSpecialBonus";
    private const string PreviousSeasonKey = "KEY_PREV_SEASON_EVENT";

    public readonly List<bool> listIsBuyedSeasonEventPackage = [false, false, false];
    public bool IsReceivedSeasonEventSpecialBonus;

    public void SaveSeasonEventPackageBuyInfo(bool reset = false)
    {
        for (var i = 0; i < listIsBuyedSeasonEventPackage.Count; i++)
        {
            listIsBuyedSeasonEventPackage[i] &= !reset;
            Prefs.SetBool(SeasonPackageKey(i), listIsBuyedSeasonEventPackage[i]);
        }

        IsReceivedSeasonEventSpecialBonus &= !reset;
        Prefs.SetBool(SeasonBonusKey, IsReceivedSeasonEventSpecialBonus);
    }

    /// <summary>True the first time that it is asked during an event.</summary>
    public bool IsNewSeasonEvent()
    {
        var (previous, current) = ((SeasonEventType)Prefs.GetInt(PreviousSeasonKey, 0), SeasonEventData.CurrentSeasonEvent);
        Prefs.SetInt(PreviousSeasonKey, (int)current);
        return current != SeasonEventType.None && current != previous;
    }

    private static string SeasonPackageKey(int index) => $"SeasonEventPackageBuyChecker_{index + 1}";

    private void LoadSeasonEvent()
    {
        IsReceivedSeasonEventSpecialBonus = Prefs.GetBool(SeasonBonusKey, false);
        for (var i = 0; i < listIsBuyedSeasonEventPackage.Count; i++)
            listIsBuyedSeasonEventPackage[i] = Prefs.GetBool(SeasonPackageKey(i), false);
        if (SeasonEventData.CurrentSeasonEvent != SeasonEventType.None)
            return;

        // Nothing of one event is carried into the next.
        SeasonEventCoin = 0;
        Prefs.SetBool("FirstSeasonEvent", true);
        SaveSeasonEventPackageBuyInfo(reset: true);
    }
}
