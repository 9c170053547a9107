namespace Ostrevel.Game;

/// <summary>How bad a fault is: one that breaks a level is refused; one that only keeps it from being won is a warning.</summary>
public enum FaultSeverity
{
    Refuse,
    Warn,
}

/// <summary>What is wrong with a level, and where: a field such as "collect N1", a cell such as "(4,0)", or nothing for the whole level.</summary>
public sealed record LevelFault(FaultSeverity Severity, string Place, string Problem)
{
    public bool Refuses => Severity == FaultSeverity.Refuse;

    /// <summary>
    /// Whether a player is kept from starting the level: it is broken, or it has no board to lay out. A level that only
    /// cannot be won is still offered, as the server serves a saved level within the run whatever it warns of, and a
    /// player kept from it could go no further.
    /// </summary>
    public bool KeepsFromPlay => Refuses || Place == WholeBoard;

    /// <summary>The place of the faults that concern a board as a whole, such as a board with no cells.</summary>
    public const string WholeBoard = "board";

    public override string ToString() => Place == "" ? Problem : $"{Place}: {Problem}";
}
