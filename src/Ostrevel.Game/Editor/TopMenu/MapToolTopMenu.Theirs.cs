namespace Ostrevel.Game.Editor;

// What the server holds of a level that this editor did not put there: another editor's save, or what is left of a save
// of its own that broke off.
public sealed partial class MapToolTopMenu
{
    private const float AnswerWidth = 150;

    /// <summary>Asks before a save would overwrite another's; <paramref name="overwrite"/> is the answer that goes on with it.</summary>
    private void AskAboutTheirs(int gid, ServerCopy theirs, Action overwrite) => question.Ask("Changed on the server",
        $"Level {gid} was saved elsewhere since it was opened here, and is now {theirs.Summary}. Keep theirs, overwrite it with yours, or stay to go on editing.", lines: 3,
        new Choice("Keep theirs", AnswerWidth, () => KeepTheirs(gid, theirs)),
        new Choice("Overwrite theirs", AnswerWidth, overwrite, ToolKit.Alert),
        new Choice("Stay", AnswerWidth, null));

    private void KeepTheirs(int gid, ServerCopy theirs)
    {
        exchange.Accept(gid, theirs);
        Open(gid);
        Editor.SetMessageLog($"Level {gid} is as the server has it");
    }

    /// <summary>Tells of a save of this level that did not finish, here or in an earlier run, and of any other level's.</summary>
    private void TellOfUnfinishedSaves(int gid, ServerCopy held)
    {
        if (UnfinishedSaves.Levels.Where(level => level != gid).Order().ToList() is [_, ..] others)
            Editor.SetMessageLog($"The last save of level {string.Join(", ", others)} did not finish: open it to see what the server holds");
        if (UnfinishedSaves.Of(gid) is not { } save)
            return;

        if (held.Text == save.Sent.Text)
        {
            UnfinishedSaves.End(gid);
            MapToolManager.Inform("Saved", $"The last save of level {gid} was cut short, but the server has all of it.");
            return;
        }

        var what = held.Text == save.Before.Text ? "still holds the version from before it"
            : held.IsMadeOf(save.Before, save.Sent) ? "holds only part of it" : "holds a version saved elsewhere since";
        question.Ask("Unfinished save",
            $"The last save of level {gid} did not finish. The server {what}: {held.Summary}. Restore what you saved, or keep the server's version.", lines: 3,
            new Choice("Restore my save", AnswerWidth, () => Restore(save.Sent, held), ToolKit.Confirm),
            new Choice("Keep the server's", AnswerWidth, () => UnfinishedSaves.End(gid)));
    }

    /// <summary>The level as it was sent, over what the server holds: unsaved until it is saved again.</summary>
    private void Restore(ServerCopy sent, ServerCopy held) =>
        Show(new MapData(sent.Record!, sent.SubMaps) { isNewLevel = held.Record is null, receivedServerMapCount = held.SubMaps.Length });
}
