namespace Ostrevel.Tools;

/// <summary>How a figure of the game is judged: against the bare scene's, or against a fixed amount.</summary>
public enum Bound
{
    TimesBare,

    /// <summary>A rate, such as answers a second, that may fall short of the bare one by the limit's factor at most.</summary>
    FractionOfBare,
    AtMost,
    Below,
    AtLeast,
}

/// <summary>One line of the bench's report: the game's figure, the bare scene's, and the bound that the game must keep.</summary>
public sealed record Figure(string Name, double Game, double? Bare, string Unit, Bound Bound, double Limit)
{
    public const string Header = "figure                                        game        bare     ratio  bound              holds";

    public double? Ratio => Bare is > 0 ? Game / Bare : null;

    public bool Holds => Bound switch
    {
        Bound.TimesBare => Ratio <= Limit,
        Bound.FractionOfBare => Ratio >= 1 / Limit,
        Bound.AtMost => Game <= Limit,
        Bound.Below => Game < Limit,
        _ => Game >= Limit,
    };

    public override string ToString()
    {
        var bound = Bound switch
        {
            Bound.TimesBare => $"at most {Limit:0.##}x bare",
            Bound.FractionOfBare => $"at least bare/{Limit:0.##}",
            Bound.AtMost => $"at most {Limit:0.##} {Unit}",
            Bound.Below => $"under {Limit:0.##} {Unit}",
            _ => $"at least {Limit:0.##} {Unit}",
        };
        var bare = Bare is { } figure ? Amount(figure) : "-";
        var ratio = Ratio is { } times ? $"{times:0.00}x" : "-";
        return $"{Name,-40} {Amount(Game),11} {bare,11} {ratio,9}  {bound,-18} {(Holds ? "yes" : "NO")}";
    }

    private string Amount(double figure) => $"{figure:0.##} {Unit}";
}
