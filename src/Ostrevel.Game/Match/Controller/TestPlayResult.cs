namespace Ostrevel.Game;

/// <summary>How a test play ended: a win or a loss, with the moves that were left, the score and its stars.</summary>
public sealed record TestPlayResult(bool IsWon, int MovesLeft, int Score, int Stars)
{
    private static readonly WorldLocal<TestPlayResult?> Last = new();

    /// <summary>The result of the test play that ended last, once: whoever shows it takes it.</summary>
    public static TestPlayResult? Take()
    {
        var result = Last.Value;
        Last.Value = null;
        return result;
    }

    internal static void Keep(TestPlayResult? result) => Last.Value = result;
}
