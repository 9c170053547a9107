namespace Ostrevel.Tests;

public sealed class FallingTests
{
    private const string SixColours = "colours 1 1 1 1 1 1";

    [Theory]
    [InlineData("E:G E:G E:G|E E E|E E E")]
    [InlineData("E E E|E E E|E:G E:G E:G", ":DU")]
    [InlineData("E:G E E|E:G E E|E:G E E", ":DR")]
    [InlineData("E E E:G|E E E:G|E E E:G", ":DL")]
    [InlineData("E:G E:G E:G|E - E|E E E")]
    [InlineData("E:G E:G E:G|E E:WH:G E|E:WV E E")]
    [InlineData("E:G E:G E:G|E:RAIL1101 E:RAIL2101 E:RAIL0101|E E E")]
    [InlineData("- E:G -|E E E|E E E")]
    [InlineData("E:G:DRL E:DRL E:DDL|E:DDL E:DLL E:DLL|E:DRL E:DRL E:DDL")]
    public void An_empty_board_fills_and_comes_to_rest(string rows, string direction = "")
    {
        using var game = TestGame.Level(rows.Replace("E", "E" + direction).Replace('|', '\n'), SixColours);

        game.RunUntil(() => game.IsPlayersTurn && game.Board.Cells.All(cell => cell.GetChip() != null));

        Assert.All(game.Board.Cells, cell =>
        {
            var piece = cell.GetChip()!;
            Assert.True(piece.Node.Position.IsAt(cell.Node.Position));
            Assert.Equal((piece.id, 1), (game.Board.boardData.chips[cell.x, cell.y], piece.Node.Alpha));
        });
    }

    [Theory]
    [InlineData("N1|E|E", "E|E|N1")]
    [InlineData("N1|E:WH|E", "N1|E|E")]
    [InlineData("N1|E:TN1|E", "N1|E|E")]
    [InlineData("N1|E:TN2|E", "E|E|N1")]
    [InlineData("N1 -|N2 E", "E -|N2 N1")]
    [InlineData("N1:DDL -|N2 E", "N1 -|N2 E")]
    [InlineData("- N3|N1 E|N2 E", "- E|N1 E|N2 N3")]
    public void Pieces_fall_where_they_may_and_slide_only_where_nothing_will_fall(string before, string after)
    {
        using var game = TestGame.Level(before.Replace('|', '\n'));

        game.Run(2);

        Assert.Equal(after, game.Picture().Replace('\n', '|'));
    }

    [Theory]
    [InlineData(0, 0.5f, false)]
    [InlineData(0.5f, 0, true)]
    public void The_last_pause_decides_when_a_cell_opens_again(float first, float second, bool staysShut)
    {
        using var game = TestGame.Level("N1\nN2");
        var cell = game.Cell(0, 0);

        cell.PauseGravity(first);
        cell.PauseGravity(second);
        cell.GetChip()!.HideChip(false);
        game.Run(2);

        Assert.Equal(staysShut ? "N1\nE" : "E\nN1", game.Picture());
    }

    [Theory]
    [InlineData("G", "drop 03=N1:N2H:N0W:N3", "N3|N0W|N2H|N1")]
    [InlineData("GS", "drop GS|03=N0W-5", "N0W|N0W|N0W|N0W")]
    public void A_generator_drops_what_its_table_says(string generator, string drops, string column)
    {
        using var game = TestGame.Level($"E:{generator}\nE\nE\nE", drops);

        game.Run(3);

        Assert.Equal(column, game.Picture().Replace('\n', '|'));
    }

    [Fact]
    public void Only_as_many_goal_pieces_enter_as_the_level_keeps_in_view()
    {
        using var game = TestGame.Level("E:G:BDS\nE\nE\nE", "goal BringDown;collect N0D:5;mode KeepShow:2");

        game.Run(3);

        Assert.Equal([true, true, false, false], game.Board.Cells.Select(cell => cell.GetChip()!.chipType == ChipType.BringDown));
    }

    [Fact]
    public void A_teleport_carries_its_piece_over_and_its_lightning_goes_out()
    {
        using var game = TestGame.Level("N1 - E");

        game.Cell(0, 0).Node.Add(new SlotTeleport { targetID = 3 });
        game.RunUntil(() => game.World.Find<Lightning>() != null);
        game.Run(2);

        Assert.Equal("E - N1", game.Picture());
        Assert.Null(game.World.Find<Lightning>());
    }
}
