namespace Ostrevel.Check;

/// <summary>
/// A small level that the level check finds nothing wrong with and that plays to rest, for the tools and tests that save
/// levels: players get only such a level, and the server keeps any other apart as a draft.
/// </summary>
public static class SoundLevel
{
    private const string Text = """
        collect N1:9
        board
          G G G - - - - - -
          . . . - - - - - -
          . . . - - - - - -
          - - - - - - - - -
          - - - - - - - - -
          - - - - - - - - -
          - - - - - - - - -
          - - - - - - - - -
          - - - - - - - - -
        """;

    /// <summary>The level under that number.</summary>
    public static LevelFile Numbered(int gid) => LevelFile.Parse(gid, Text);
}
