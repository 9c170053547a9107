namespace Ostrevel.Check;

/// <summary>Content that cannot work, or a level that cannot be won: where it is, and what is wrong with it.</summary>
public sealed record Fault(string Place, string Problem, FaultSeverity Severity = FaultSeverity.Refuse)
{
    public bool Refuses => Severity == FaultSeverity.Refuse;

    public override string ToString() => Refuses ? $"{Place}: {Problem}" : $"{Place}: {Problem} (a warning)";
}
