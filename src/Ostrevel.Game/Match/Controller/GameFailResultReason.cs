namespace Ostrevel.Game;

/// <summary>Why a level ended, as the reports name it.</summary>
public enum GameFailResultReason
{
    None,
    Clear,
    UserManualQuitButton,
    ScoreNoStar,
    MissionFailed,
    NoMoreMoveCount,
    ShuffleLimit,
    NotMoveBlock,
    Other,
}
