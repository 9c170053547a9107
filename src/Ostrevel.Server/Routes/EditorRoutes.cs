using System.Net;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;

namespace Ostrevel.Server;

/// <summary>
/// Loads and saves levels for the editor. A save is a level's record and then its sub-maps, one command each; players
/// and the editor's loads keep the last whole version until every sub-map of the new one has arrived and the level
/// passes its checks, the play included. The parts kept meanwhile are stored, so a stopped server loses none. A whole
/// level that the checks only warn of is kept as a draft for the editor, and players keep its last sound version.
/// </summary>
internal sealed class EditorRoutes(LevelStore store, ServerOptions options) : IRoutes
{
    private const int MostSubMaps = 99;

    /// <summary>The number of a sub-map that is to be added.</summary>
    private const int NewSubMap = 0;

    private readonly PlayCheck plays = new();

    /// <summary>
    /// What the checks ahead of each save's turn found, kept with its request, which the turn takes: a request's record
    /// or board is the same in its turn, and its level is too while the save under way that it joins is unchanged.
    /// </summary>
    private readonly ConditionalWeakTable<Request, object> checkedAhead = [];

    public void AddTo(RouteTable routes)
    {
        routes.Command("load_game", request => Response.Packet(new { game = Chosen(request, store.Levels, level => level.gid) }), isShared: true);
        routes.Command("load_map", request => Response.Packet(new { map = Chosen(request, store.SubMaps, subMap => subMap.gid) }), isShared: true);
        routes.Command("save_game", request => Write(request, SaveLevel), ahead: RecordAhead);
        routes.Command("save_map", request => Write(request, SaveSubMap), ahead: BoardAhead);
    }

    private static T[] Chosen<T>(Request request, IEnumerable<T> records, Func<T, int> gidOf) =>
        request.Field("gid") is not null && GidOf(request) is var gid ? [.. records.Where(record => gidOf(record) == gid)] : [.. records];

    private static int GidOf(Request request) => request.Number("gid", least: 1);

    private Response Write(Request request, Action<Request> save)
    {
        if (!MaySave(request))
            throw new RefusedException("Saving needs the editor token.", HttpStatusCode.Forbidden);
        save(request);
        return Response.Done;
    }

    private bool MaySave(Request request) => request.IsInProcess || IsEditorToken(request.Field("access_token") ?? "");

    private bool IsEditorToken(string shown) =>
        options.Settings.GetValueOrDefault(SettingNames.EditorToken) is { Length: > 0 } token
        && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(token), Encoding.UTF8.GetBytes(shown));

    private void SaveLevel(Request request)
    {
        // The record is checked alone, as its boards come in commands of their own.
        var (level, faults) = TakeAhead<CheckedRecord>(request) ?? CheckedRecordOf(request);
        RefuseBroken(level.gid, faults);
        store.Keep(new(level, []));
    }

    private static PacketGameLevelData RecordOf(Request request)
    {
        if (request.Text("type") is not ("IN" or "UP"))
            throw Request.Bad("type");

        return new PacketGameLevelData
        {
            gid = GidOf(request),
            game_mode = request.Number("game_mode", (int)GoalTarget.NotAssign, (int)GoalTarget.Max - 1),
            collect_data = request.Text("collect_data"),
            map_count = request.Number("map_count", 1, MostSubMaps),
            map_mode = request.Text("map_mode"),
            move_count = request.Number("move_count"),
            res_level = request.Number("res_level"),
            res_star = request.Number("res_star"),
            star_point_1 = request.Number("star_point_1"),
            star_point_2 = request.Number("star_point_2"),
            star_point_3 = request.Number("star_point_3"),
        };
    }

    private void SaveSubMap(Request request)
    {
        var gid = GidOf(request);
        var pending = store.Pending(gid);
        if (IsClearing(request))
        {
            store.Keep(SaveOf(gid, pending) with { SubMaps = [] });
            return;
        }

        var board = TakeAhead<CheckedBoard>(request) is { } ahead && pending is not null && ahead.From == pending
            ? ahead
            : CheckedBoardOf(request, pending);
        RefuseBroken(gid, board.Faults);
        if (!board.Arrived.IsWhole)
        {
            store.Keep(board.Arrived);
            return;
        }

        RefuseBroken(gid, board.Hang is { } hang ? [hang] : []);
        if (board.Faults.Count == 0)
            store.Publish(board.Arrived);
        else
            store.KeepDraft(board.Arrived);
    }

    /// <summary>
    /// Checks a board with its level's record: alone while others are still to come, and with all of them once the
    /// save is whole, so that boards which break each other are refused too. Only a whole level that passes is played.
    /// </summary>
    private CheckedBoard CheckedBoardOf(Request request, StoredSave? pending)
    {
        var save = SaveOf(GidOf(request), pending);
        var (subMap, arrived) = Arriving(request, save);
        var faults = LevelCheck.Of(arrived.IsWhole ? arrived.Level : new(save.Record, [subMap]));
        var hang = arrived.IsWhole && !faults.Exists(fault => fault.Refuses) ? plays.Of(arrived.Level) : null;
        return new(pending, arrived, faults, hang);
    }

    private static CheckedRecord CheckedRecordOf(Request request)
    {
        var record = RecordOf(request);
        return new(record, LevelCheck.RefusalsOfRecord(record));
    }

    /// <summary>
    /// Checks a record before the save's turn, and a board with the level that it makes whole, which it plays, as
    /// checks take long and change nothing: the turn takes their results with its request, and no other save waits for them.
    /// </summary>
    private void RecordAhead(Request request)
    {
        if (MaySave(request))
            checkedAhead.AddOrUpdate(request, CheckedRecordOf(request));
    }

    /// <inheritdoc cref="RecordAhead"/>
    /// <remarks>A board that joins no save under way is checked in its turn alone, as it replaces one of a live level.</remarks>
    private void BoardAhead(Request request)
    {
        if (MaySave(request) && !IsClearing(request) && store.Pending(GidOf(request)) is { } pending)
            checkedAhead.AddOrUpdate(request, CheckedBoardOf(request, pending));
    }

    private T? TakeAhead<T>(Request request) where T : class
    {
        if (!checkedAhead.TryGetValue(request, out var found))
            return null;
        checkedAhead.Remove(request);
        return found as T;
    }

    private static bool IsClearing(Request request) => request.Field("del") is not null && request.Number("del", 0, 1) == 1;

    /// <summary>The board that the request sends, and the save as it stands with it.</summary>
    private static (PacketGameMapData SubMap, PendingSave Arrived) Arriving(Request request, PendingSave save)
    {
        var next = save.SubMaps.Count + 1;
        var mid = request.Number("mid", NewSubMap, next) is not NewSubMap and var given ? given : next;
        // A board past the record's count could never make the save whole, so it is refused rather than held for ever.
        if (mid > MostSubMaps || mid > save.Record.map_count)
            throw Request.Bad("mid");
        var subMap = SubMapOf(request, save.Record.gid, mid);
        return (subMap, save with { SubMaps = [.. save.SubMaps.Where(other => other.mid != mid).Append(subMap).OrderBy(other => other.mid)] });
    }

    private PendingSave SaveOf(int gid, StoredSave? pending) => pending?.Save ?? Live(gid) ?? throw Request.Bad("gid");

    /// <summary>What players get, which a sub-map sent with no record before it changes: alone, it replaces one of them.</summary>
    private PendingSave? Live(int gid) => store.Levels.FirstOrDefault(level => level.gid == gid) is { } record
        ? new(record, [.. store.SubMaps.Where(subMap => subMap.gid == gid)])
        : null;

    /// <summary>A level that only cannot be won yet is a draft, and is kept; one that breaks the game is not.</summary>
    private static void RefuseBroken(int gid, List<LevelFault> faults)
    {
        if (faults.Find(fault => fault.Refuses) is { } fault)
            throw new RefusedException($"Level {gid} is broken: {fault}");
    }

    private static PacketGameMapData SubMapOf(Request request, int gid, int mid) => new()
    {
        gid = gid,
        mid = mid,
        board_data = request.Text("board_data") is var board && board.Split(',').Length == MapData.MaxWidth * MapData.MaxHeight ? board : throw Request.Bad("board_data"),
        drop = request.Text("drop"),
        drop_block_prob = request.Text("drop_block_prob"),
        map_param = request.Text("map_param"),
        moving = request.Text("moving"),
        road = request.Text("road"),
        rotation = request.Text("rotation"),
    };

    /// <summary>A record as its request gives it, and the faults that break it whatever its boards hold.</summary>
    private sealed record CheckedRecord(PacketGameLevelData Record, List<LevelFault> Faults);

    /// <summary>A board checked with the save under way that it joins, as stored when it was read.</summary>
    /// <param name="Hang">Why the level that it makes whole cannot be played, if it passed its checks and was played.</param>
    private sealed record CheckedBoard(StoredSave? From, PendingSave Arrived, List<LevelFault> Faults, LevelFault? Hang);
}
