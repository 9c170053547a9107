/*
 * Runs kinds declared in the test assembly through level text, level check, editor and play.
 * Toffee counts for the shipped crunky goal, while fudge and the toffee apple bring goals of their
 * own. Most level tests start from one shared text and replace parts of it, whereas the play tests
 * open small boards. No test registers a kind by hand, so each also shows that the kind is found
 * by being declared.
 */
using Ostrevel.Game.Editor;

namespace Ostrevel.Tests;

/// <summary>The toffee is declared only in this assembly, and every part of the game that lists obstacles finds it.</summary>
public sealed class NewKindTests
{
    /// <summary>A level as the writer lays it out.</summary>
    private const string Text = """
        goal     Score
        moves    30
        stars    1000 3000 5000
        collect  O2:9

        board
          G      G     G  -  -  -  -  -  -
          O50    O2.1  .  -  -  -  -  -  -
          O50:J  .     .  -  -  -  -  -  -
          -      -     -  -  -  -  -  -  -
          -      -     -  -  -  -  -  -  -
          -      -     -  -  -  -  -  -  -
          -      -     -  -  -  -  -  -  -
          -      -     -  -  -  -  -  -  -
          -      -     -  -  -  -  -  -  -
        colours  25 25 25 25 0 0

        """;

    [Fact]
    public void The_level_text_reads_and_writes_it_and_the_check_and_auto_count_it_for_its_goal()
    {
        var level = LevelFile.Parse(7, Text);

        // The second of nine rows is y 7, as y counts from the bottom.
        Assert.Equal(Toffee.Type, level.ToMapData().listBoardData[0].blocks[0, 7]);
        // The text must come back character for character, so the spacing in the constant is part
        // of the test.
        Assert.Equal(Text, LevelFile.Of(level.ToMapData()).Write());
        // Two toffees and one crunky make 3, as both kinds count for the same goal.
        Assert.Equal(3, LevelCheck.CountOnBoards(CollectBlockType.Crunky, level));
        Assert.Contains(LevelCheck.Of(level), fault => fault.Problem == "asks for 9, and the level holds 3");
    }

    [Fact]
    public void The_editor_offers_it_with_its_picture_and_name_and_paints_it()
    {
        using var editor = TestEditor.OpenBlank();

        editor.Taps("Obstacles", "O50");
        editor.Paint((4, 4));

        Assert.Equal("O50", editor.Cell(4, 4));
        Assert.Equal("Toffee  (O50)", BrushNames.Of("O50"));
        Assert.NotNull(BrushPictures.Find("O50"));
    }

    [Fact]
    public void A_match_beside_it_breaks_it_and_counts_towards_its_goal()
    {
        using var game = ObstacleYard.Open("O50 N1 N1 N2 N1", "collect O2:2");

        // The swipe lines up reds on x 1 to 3, so the toffee is broken from beside and not hit
        // directly.
        game.Swipe((4, 0), Side.Left);

        Assert.Null(game.Cell(0, 0).block);
        Assert.Equal(1, game.Remaining(CollectBlockType.Crunky));
    }

    [Fact]
    public void An_obstacle_declared_here_with_a_goal_of_its_own_is_counted_by_the_check_and_auto_and_in_play()
    {
        // The space after O51 keeps the column as wide as O2.1 was. The two toffees stay on the
        // board but do not count for the fudge goal, so the supply is 1.
        var level = LevelFile.Parse(7, Text.Replace("O2:9", "O51:9").Replace("O2.1", "O51 "));

        Assert.Equal(1, LevelCheck.CountOnBoards(Fudge.Goal, level));
        Assert.Contains(LevelCheck.Of(level), fault => fault.Problem == "asks for 9, and the level holds 1");

        using var game = ObstacleYard.Open("O51 N1 N1 N2 N1", "collect O51:2");
        game.Swipe((4, 0), Side.Left);

        Assert.Null(game.Cell(0, 0).block);
        Assert.Equal(1, game.Remaining(Fudge.Goal));
    }

    [Fact]
    public void A_piece_declared_here_is_read_and_written_by_the_level_text_and_named_and_pictured_by_the_editor()
    {
        // The replacement has the same width as the text it replaces, because the result is
        // compared with what the writer lays out.
        var text = Text.Replace("O50:J  .     .", "O50:J  N3T   .");
        var level = LevelFile.Parse(7, text).ToMapData();

        // N3T stands in the third row, which is y 6. The map stores the power, and the kind has to
        // be found again from it.
        Assert.Equal(ToffeeAppleKind.Kind, MapData.GetChipTypeFromPower((Powerup)level.listBoardData[0].powerUps[1, 6]));
        Assert.Equal(text, LevelFile.Of(level).Write());
        Assert.Equal("Toffee apple  (N3T)", BrushNames.Of("N3T"));
        using var world = new WorldDriver();
        Assert.NotNull(BrushPictures.Find("N3T"));
    }

    [Fact]
    public void The_editor_offers_a_piece_declared_here_in_each_colour_and_paints_it()
    {
        using var editor = TestEditor.OpenBlank();

        editor.Taps("Pieces", "N3T");
        editor.Paint((4, 4));

        Assert.Equal("N3T", editor.Cell(4, 4));
        // Colour ids start at 0 and the codes at 1, so id 2 gives N3T.
        Assert.Equal(PieceColor.All.Select(color => $"N{color.Id + 1}T"), BrushKeys.Drops.Where(key => key.EndsWith('T')));
    }

    [Fact]
    public void The_shipped_pieces_keep_their_order_in_the_palettes_and_in_a_special_generators_weights()
    {
        string[] weighed =
        [
            "N1", "N2", "N3", "N4", "N5", "N6", "N1H", "N2H", "N3H", "N4H", "N5H", "N6H",
            "N1V", "N2V", "N3V", "N4V", "N5V", "N6V", "N1B", "N2B", "N3B", "N4B", "N5B", "N6B", "N0W", "N0L", "N0R",
        ];
        // Pieces declared in this assembly share these lists. Dropping the codes that end in T
        // leaves the shipped ones, whose order is then compared one by one.
        bool Shipped(string code) => !code.EndsWith('T');

        Assert.Equal(weighed, LevelTables.blockListNames.Where(Shipped));
        Assert.Equal([.. weighed, "N0D", "N0O", "E", BrushKeys.Eraser], BrushKeys.Pieces.Where(Shipped));
        Assert.Equal([.. weighed, "N0D", "N0O", "RA"], BrushKeys.Drops.Where(Shipped));
    }

    [Fact]
    public void A_special_generator_drops_a_piece_declared_here_by_its_weight()
    {
        // N3T is the only piece with a weight, so both cells must fill with it.
        using var game = TestGame.Level("E:GS\nE", "drop GS|01=N3T-5");

        game.Run(3);

        Assert.Equal("N3T|N3T", game.Picture().Replace('\n', '|'));
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("drop 08=N3T:N5T\n", 3)]
    public void The_check_and_auto_count_the_pieces_that_a_level_places_and_drops_for_a_piece_goal_declared_here(string drops, int supply)
    {
        // The drop line goes in just before the colours line. One apple is placed on the board,
        // and the line adds two more, which gives 1 + 2 = 3.
        var text = Text.Replace("O2:9", "N0T:9").Replace("O50:J  .     .", "O50:J  N3T   .").Replace("colours", drops + "colours");
        var level = LevelFile.Parse(7, text);

        Assert.Equal(supply, LevelCheck.CountOnBoards(ToffeeAppleKind.Collected, level));
        Assert.Contains(LevelCheck.Of(level), fault => fault.Problem == $"asks for 9, and the level holds {supply}");
    }

    [Fact]
    public void A_piece_declared_here_is_laid_on_the_board_in_its_look_and_swapped_and_matched_by_its_colour()
    {
        var renderer = new SpriteRecorder();
        using var game = TestGame.Level("N3T N1 N3 N3", "collect N3:5", renderer: renderer);

        Assert.Equal(2, Assert.IsType<ToffeeApple>(game.Cell(0, 0).GetChip()).id);
        // Drawing is asked for explicitly, so that the recorder holds the sprites of the board
        // before the swipe changes it.
        game.World.Render();
        Assert.Contains($"{ToffeeAppleKind.Sheet}/yellow", renderer.Drawn);

        // Gives N1 N3T N3 N3, so the apple completes a match of three yellows. It counts for the
        // colour's goal as well: 5 - 3 = 2.
        game.Swipe((0, 0), Side.Right);

        game.Run(3);

        Assert.Equal("N1 E E E", game.Picture());
        Assert.Equal(2, game.Remaining(CollectBlockType.NormalRed + 2));
    }

    /// <summary>
    /// Keeps only the key of each drawn sprite, in drawing order and with repeats, which is enough
    /// to tell whether a picture was used.
    /// </summary>
    private sealed class SpriteRecorder : NullRenderer
    {
        public List<string> Drawn { get; } = [];

        public override void DrawSprite(Sprite sprite, in Matrix3x2 transform, Vector2 size, Color tint, Blend blend) => Drawn.Add(sprite.Key);
    }
}
