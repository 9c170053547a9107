namespace Ostrevel.Game;

/// <summary>The moves of one band of levels, by the length of the player's run.</summary>
public sealed record DynamicBalanceRow(int step, int[] array);

/// <summary>A balancing sheet: a row for each band of levels. The last row and the last column hold for all beyond them.</summary>
public sealed record DynamicBalanceSheet(DynamicBalanceRow[] dataArray)
{
    /// <summary>Moves taken away after 1 to 10 wins in a row.</summary>
    public const string Success = "DynamicBalance_Suc";

    /// <summary>Moves added after 0 to 10 failed tries.</summary>
    public const string Tries = "DynamicBalance_Try";

    public const int BandCount = 11;

    private const int LevelsPerBand = 20;

    public static DynamicBalanceSheet Load(string name) => Json.TryRead<DynamicBalanceSheet>(Resources.Text("Table/" + name)) ?? new([]);

    public int MovesAt(int level, int column) =>
        dataArray.ElementAtOrDefault(Math.Min(BandCount - 1, (level - 1) / LevelsPerBand)) is { array: var moves }
            ? moves[Math.Clamp(column, 0, moves.Length - 1)]
            : 0;
}
