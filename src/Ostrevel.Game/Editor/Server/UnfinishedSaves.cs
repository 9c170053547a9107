namespace Ostrevel.Game.Editor;

/// <summary>
/// The saves that this editor began and did not see through, kept in its store with what the server held before each
/// and what it sent, so that neither a kill nor a lost connection can hide that a level may be half saved.
/// </summary>
public static class UnfinishedSaves
{
    public static IEnumerable<int> Levels => All().Keys;

    public static UnfinishedSave? Of(int gid) => All().GetValueOrDefault(gid);

    public static void Begin(int gid, ServerCopy before, ServerCopy sent) => Change(saves => saves[gid] = new UnfinishedSave(before, sent));

    public static void End(int gid) => Change(saves => saves.Remove(gid));

    private static Dictionary<int, UnfinishedSave> All() => Json.TryRead<Dictionary<int, UnfinishedSave>>(SaveKeys.UnfinishedEditorSaves.Get()) ?? [];

    private static void Change(Action<Dictionary<int, UnfinishedSave>> change)
    {
        var saves = All();
        change(saves);
        SaveKeys.UnfinishedEditorSaves.Set(Json.Write(saves));
    }
}

/// <summary>A save under way: the level as the server held it before, and as it was sent.</summary>
public sealed record UnfinishedSave(ServerCopy Before, ServerCopy Sent);
