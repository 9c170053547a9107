using static Ostrevel.Game.ScoreType;

namespace Ostrevel.Game;

/// <summary>The points of each scoring event, before the combo.</summary>
public sealed class ScoreManager : MonoSingleton<ScoreManager>
{
    /// <summary>For each further piece of a match that makes a special piece.</summary>
    public const int baseBlockScore = 20;

    public int GetScoreUnit(ScoreType scoreType) => scoreType switch
    {
        Match3 or ChipCrushByItemBlock => 60,
        MakeItem2x2 or MakeItem4x1 or CrushItem2x2 or CrushItem4x1 => 120,
        MakeItem3x3 or MakeItem5x1 or CrushItem3x3 or CrushItem5x1 => 200,
        MixItem2x2to2x2 or MixItem2x2to4x1 or MixItem4x1to4x1 => 240,
        MixItem2x2to3x3 or MixItem4x1to3x3 => 320,
        MixItem3x3to3x3 => 400,
        MixItem2x2to5x1 or MixItem4x1to5x1 => 520,
        MixItem3x3to5x1 => 600,
        MixItem5x1to5x1 => 800,
        RemainMove => 3000,
        CollectItem => 4000,
        _ => 0,
    };
}
