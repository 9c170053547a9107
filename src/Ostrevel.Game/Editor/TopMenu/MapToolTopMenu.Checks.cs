namespace Ostrevel.Game.Editor;

// The level check before a save, with the play: what breaks the level stops the save, and what only keeps it from
// being won is listed for the designer, who may save it all the same as a draft, which players do not get.
public sealed partial class MapToolTopMenu
{
    /// <summary>As many faults as the popup has room for; the count of the rest follows them.</summary>
    private const int MostListedFaults = 3;

    private static void CheckBeforeSave(Action save)
    {
        var faults = LevelChecks.SaveFaults(Level, MapToolManager.Instance.Plays);
        if (faults.FindAll(fault => fault.Refuses) is [_, ..] refusals)
            MapToolManager.Inform("Not saved", List(refusals));
        else if (faults.Count > 0)
            Confirm("Save as a draft?", List(faults), save);
        else
            save();
    }

    private static string List(List<LevelFault> faults)
    {
        var rest = faults.Count - MostListedFaults;
        return string.Join('\n', faults.Take(MostListedFaults)) + (rest > 0 ? $"\n… and {rest} more" : "");
    }
}
