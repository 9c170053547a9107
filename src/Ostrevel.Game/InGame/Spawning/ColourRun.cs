namespace Ostrevel.Game;

/// <summary>The runs of six names that a coloured thing has.</summary>
internal static class ColourRun
{
    public static string[] Letters(string prefix) => [.. BoardManager.chipTypesSimple.Select(letter => prefix + letter)];

    public static string[] Words(string prefix) => [.. BoardManager.chipTypes.Select(word => prefix + word)];
}
