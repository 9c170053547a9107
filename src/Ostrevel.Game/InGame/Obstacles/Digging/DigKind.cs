namespace Ostrevel.Game;

/// <summary>What a dig block releases when it breaks.</summary>
public enum DigKind
{
    Plain,
    Candy,
    Blast,
    Moves,
    Column,
    Treasure1,
    Treasure2,
    Treasure3,
}
