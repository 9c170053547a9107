/*
 * Reads level files, writes them back and compares the texts, for a sample and for each level
 * under content/levels. The way round is Parse or Load, ToMapData, LevelFile.Of and Write. Equal
 * text is the main measure, so the sample has to be in exactly the form that Write gives, down to
 * its spacing and last line break.
 */
namespace Ostrevel.Tests;

public sealed class LevelFileTests
{
    private const string Sample = """
        goal     BringDown
        moves    25
        stars    100 200 300
        collect  N0D:2 O2:1
        mode     KeepShow:1 Prob:50/50/0

        board
          G:BDS  G  N2H:G  -  -  -  -  -  -
          .      .  .      -  -  -  -  -  -
          R:O1   J  O2.1   -  -  -  -  -  -
          .      .  .      -  -  -  -  -  -
          RB12   .  .      -  -  -  -  -  -
          .      .  .      -  -  -  -  -  -
          .      .  .      -  -  -  -  -  -
          .      .  .      -  -  -  -  -  -
          BDE    E  N5     -  -  -  -  -  -
        colours  20 20 20 20 20 0
        drop     18=N1:N1:0:N2H:0:0:0
        rotation 12:3C
        tutorial 0 1 1 1

        """;

    [Fact]
    public void The_first_row_is_the_top_one_and_a_level_is_written_as_it_was_read()
    {
        // The added comment and the Windows line ends must both be gone from the written text.
        var level = LevelFile.Parse(7, "# A comment\r\n" + Sample.ReplaceLineEndings("\r\n")).ToMapData();

        var board = level.CurrentMapBoardData;
        // One cell from the top, third and bottom rows each pins down the direction of y: G:BDS is
        // at y = 8, J at y = 6 and BDE at y = 0.
        Assert.True(board.bringDownGenerator[0, 8] && board.bringDownGoal[0, 0] && board.jellyTile[1, 6] && !board.slots[3, 0]);
        Assert.Equal(Sample, LevelFile.Of(level).Write());
    }

    public static TheoryData<string> ShippedLevels =>
        [.. Directory.GetFiles(Path.Combine(Repository.Root(), "content", "levels"), "*.level").Order().Select(path => Path.GetFileName(path))];

    /// <summary>Comments are the designers' and are not kept, so they are all that a written level may lack.</summary>
    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Every_shipped_level_is_written_back_as_it_was_read(string name)
    {
        var path = Path.Combine(Repository.Root(), "content", "levels", name);
        var read = LevelFile.Load(path);
        var written = LevelFile.Of(read.ToMapData());

        Assert.Equal(WithoutComments(File.ReadAllText(path)), written.Write());
        // Goes round once more and compares the records themselves, which shows a value that
        // changes on the second pass.
        Assert.Equal(Wire(written), Wire(LevelFile.Of(written.ToMapData())));
    }

    private static string Wire(LevelFile level) => System.Text.Json.JsonSerializer.Serialize(new { level.Level, level.SubMaps });

    /// <summary>
    /// Splitting leaves an empty piece after the last line break, which SkipLast removes. Lines
    /// that start with # vanish whole, and a comment behind a value is cut off with the spaces
    /// before it.
    /// </summary>
    private static string WithoutComments(string text) =>
        string.Concat(text.Split('\n').SkipLast(1).Where(line => !line.StartsWith('#')).Select(line => line.Split('#')[0].TrimEnd() + "\n"));

    [Theory]
    [InlineData("moves    25", "moves many", "line 2")]
    [InlineData("BringDown", "BringUp", "line 1")]
    [InlineData("stars    100 200 300", "colours 1 1 1 1 1 1", "line 3")]
    [InlineData("J  O2.1", "J", "line 10")]
    [InlineData("  BDE    E  N5     -  -  -  -  -  -\n", "", "line 16")]
    public void A_fault_is_reported_with_its_line(string good, string bad, string place) =>
        Assert.StartsWith(place + ":", Assert.Throws<InvalidDataException>(() => LevelFile.Parse(7, Sample.Replace(good, bad))).Message);
}
