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

    public override string ToString() => Place == "" ? Problem : $"{Place}: {Problem}";
}
