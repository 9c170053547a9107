using System.Text.Json;

namespace Ostrevel.Engine;

/// <summary>A sound clip's length and the group that caps it.</summary>
public sealed record ClipInfo(float Seconds, string Group);

/// <summary>The baked sound clips, and how many of each group may sound at once.</summary>
public sealed record SoundIndex(Dictionary<string, int> Groups, Dictionary<string, ClipInfo> Clips)
{
    /// <summary>
    /// Reads a baked "sound/index.json". Every start reads it before its first frame, so it walks the document as the
    /// sprite index does: the serializer's metadata for these two records cost more to build than the whole read.
    /// </summary>
    public static SoundIndex Read(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var groups = new Dictionary<string, int>();
        foreach (var group in root.GetProperty("groups").EnumerateObject())
            groups[group.Name] = group.Value.GetInt32();
        var clips = new Dictionary<string, ClipInfo>();
        foreach (var clip in root.GetProperty("clips").EnumerateObject())
            clips[clip.Name] = new ClipInfo(clip.Value.GetProperty("seconds").GetSingle(), clip.Value.GetProperty("group").GetString()!);
        return new SoundIndex(groups, clips);
    }
}
