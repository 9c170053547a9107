namespace Ostrevel.Game;

/// <summary>Reports that a level was started or won.</summary>
public sealed class ReqPacketLevelClearRateLog : ReqPacketBase
{
    public int gid;
    public int episode;
    public int event_episode;
    public int used_move;
}
