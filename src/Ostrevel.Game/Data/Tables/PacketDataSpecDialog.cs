namespace Ostrevel.Game;

/// <summary>One line of a story dialog, in eight languages.</summary>
public sealed class PacketDataSpecDialog : PacketDataBase
{
    public int id;
    public int episode;

    /// <summary>The scenery object with which the dialog opens.</summary>
    public int object_idx;

    /// <summary>The line's place in its dialog.</summary>
    public int sequence;
    public string talker = "", expression = "", position = "", sound = "";
    public string ko = "", en = "", ja = "", de = "", es = "", it = "", pt = "", fr = "";

    public string GetLocalizedText(int episodeNo)
    {
        if (!ServerDataTable.Instance.m_dicTableEpisode.TryGetValue(episodeNo, out var row))
            Log.Warning($"Dialog line {id} is shown for episode {episodeNo}, which the episode table does not have.");
        return StoryText.Fill(StoryText.Pick(en, ko, ja, de, es, it, pt, fr), row ?? new PacketDataSpecEpisode());
    }
}
