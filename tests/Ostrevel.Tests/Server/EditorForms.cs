using Ostrevel.Check;

namespace Ostrevel.Tests;

/// <summary>The form fields of the editor's writes, valid until a test changes one.</summary>
public static class EditorForms
{
    /// <summary>The level that the forms save, under the number that each gives.</summary>
    private static readonly LevelFile Sound = SoundLevel.Numbered(1);

    public static Dictionary<string, string> Level(int gid, int moves, int subMaps = 1) => Fields(Sound.Level)
        .With("gid", $"{gid}").With("move_count", $"{moves}").With("map_count", $"{subMaps}").With("type", "UP");

    public static Dictionary<string, string> SubMap(int gid, int mid, string road = "") => Fields(Sound.SubMaps[0])
        .With("gid", $"{gid}").With("mid", $"{mid}").With("road", road);

    /// <summary>The forms of a level's record and of its boards, as the editor sends them.</summary>
    public static (Dictionary<string, string> Level, List<Dictionary<string, string>> SubMaps) Of(LevelFile level) =>
        (Fields(level.Level).With("type", "UP"), level.SubMaps.ConvertAll(subMap => Fields(subMap).With("mid", "0")));

    /// <summary>The commands of a whole save of the sound level, which players get once the last has been answered.</summary>
    public static (string Command, Dictionary<string, string> Form)[] Whole(int gid, int moves) =>
        [("save_game", Level(gid, moves)), ("save_map", SubMap(gid, mid: 0))];

    public static Dictionary<string, string> ClearAll(int gid) => new() { ["del"] = "1", ["gid"] = $"{gid}", ["mid"] = "999999" };

    public static Dictionary<string, string> With(this Dictionary<string, string> form, string field, string value) => new(form) { [field] = value };

    /// <summary>Posts a form to the configured server, and gives the finished request.</summary>
    public static WebRequest Post(this Installation device, string command, Dictionary<string, string> form)
    {
        var request = WebRequest.PostForm($"{GameConfigValue.GameServerURL}{command}?is_mobile=m", form, AnswerKinds.Plain);
        device.Await(() => request.IsDone);
        return request;
    }

    /// <summary>Posts each command of a save, and gives the last request.</summary>
    public static WebRequest Post(this Installation device, (string Command, Dictionary<string, string> Form)[] save)
    {
        WebRequest? last = null;
        foreach (var (command, form) in save)
            last = device.Post(command, form);
        return last!;
    }

    private static Dictionary<string, string> Fields(object record) =>
        Json.TryRead<Dictionary<string, object>>(Json.Write(record))!.ToDictionary(field => field.Key, field => $"{field.Value}");
}
