/*
 * Scrolls a digging level by one line and checks where cells, walls, generators and numbered
 * obstacles end up. The level text holds the visible screen first and then the field that scrolls
 * in. Scroll does the same steps for both tests: advance the line index, start the routine, and
 * wait for its flag to clear.
 */
namespace Ostrevel.Tests;

public sealed class DiggingScrollTests
{
    [Theory]
    [InlineData(1, 4, 0)]
    [InlineData(2, 4, 8)]
    [InlineData(3, 0, 4)]
    [InlineData(4, 8, 4)]
    public void A_step_moves_the_cells_with_their_walls_and_brings_in_the_next_line(int direction, int entryX, int entryY)
    {
        // The field's line that comes in first is the one that faces the board.
        var first = Screen((x, y) => (x, y) == (4, 4) ? "O8.H3:WH" : (x, y) == (0, 8) ? "O8.H3:G" : "O8.H3");
        // The marked cell mirrors its entry place: with direction 1 it lies at (4, 8) in the field
        // and comes in at (4, 0).
        var field = Screen((x, y) => (x, y) == (8 - entryX, 8 - entryY) ? "O13.2:7" : "O8.H2");
        using var game = TestGame.Level(first, $"board;{field};board;{Screen((_, _) => "-")};goal Digging;mode Direction:{direction}");
        var (dx, dy) = MapData.main.GetDiggingDirectionXYDelta();
        var walled = game.Cell(4, 4);

        Scroll(game);

        Assert.Same(walled, game.Cell(4 + dx, 4 + dy));
        // The top row has no upper neighbour anyway, so below it the moved wall must be the one
        // thing that cuts such a link.
        Assert.Equal([walled], game.Board.Cells.Where(cell => cell.y < 8 && cell.nearSlot[Side.Top] == null));
        Assert.Equal((IBlockType.NumberChocolate_2, 7), (game.Cell(entryX, entryY).block!.blockType, game.Board.boardData.inOrder[entryX, entryY]));
        // The generator stays at its place on the board, although the cell that was there has
        // moved.
        Assert.Equal([game.Cell(0, 8)], game.Board.Cells.Where(cell => cell.generator));
        // Still 81 cells, so the line pushed out has left the group.
        Assert.Equal(81, game.Board.slotGroup!.GetAllInChildren<Slot>().Count);
        Assert.All(game.Board.Cells, cell => Assert.Equal(game.Board.GetSlotPosition(cell.x, cell.y), cell.Node.Position));
    }

    [Fact]
    public void A_chocolate_that_scrolls_in_after_its_number_was_called_opens()
    {
        // Numbers 1 and 2 arrive side by side at the bottom. Number 1 has been called and turns
        // into a piece, while 2 stays an obstacle.
        var field = Screen((x, y) => y == 8 && x < 2 ? $"O13.2:{x + 1}" : "O8.H2");
        using var game = TestGame.Level(Screen((_, _) => "O8.H3"), $"board;{field};goal Digging");

        Scroll(game);

        Assert.IsType<NumberChocolateChip>(game.Cell(0, 0).GetChip());
        Assert.IsType<NumberChocolateBlock>(game.Cell(1, 0).block);
    }

    private static void Scroll(TestGame game)
    {
        game.Board.DigAddUpLineDataIndex();
        game.Board.StartRoutine(game.Board.ProcessDigBoard());
        game.RunUntil(() => !game.Board.isProcessDigBoard);
        game.Step(2);
    }

    private static string Screen(Func<int, int, string> cell) =>
        string.Join('\n', Enumerable.Range(0, 9).Reverse().Select(y => string.Join(' ', Enumerable.Range(0, 9).Select(x => cell(x, y)))));
}
