namespace Ostrevel.Check;

/// <summary>Content that cannot work: where it is, and what is wrong with it.</summary>
public sealed record Fault(string Place, string Problem)
{
    public override string ToString() => $"{Place}: {Problem}";
}
