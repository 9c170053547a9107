namespace Ostrevel.Game;

/// <summary>How the last level ended.</summary>
public enum LastGamePlayStatus
{
    NonPlay,
    Cleared,
    Failed,
    Canceled,
}
