/*
 * Checks that tapping a resting piece allocates nothing and that a piece in motion ignores a
 * further tap.
 */
namespace Ostrevel.Tests;

public sealed class TapTests
{
    private const string Board = "N1 N2 N3 N4\nN2 N3 N4 N1\nN3 N4 N1 N2\nN1 N1 N2 N1";

    [Fact]
    public void A_tap_on_a_resting_piece_allocates_nothing_once_the_board_has_been_tapped()
    {
        using var game = TestGame.Level(Board);
        game.Run(3);
        // This tap takes the one-time allocations, and the pause keeps it from pairing with the
        // next one.
        game.ClickCell((0, 2));
        game.Run(1);

        var bytes = new long[3];
        for (var x = 1; x <= bytes.Length; x++)
        {
            bytes[x - 1] = ThreadAllocation.During(() => game.ClickCell((x, 2)));

            // Two taps on neighbours in quick succession would swap them.
            game.Run(1);
        }

        Assert.Equal([0, 0, 0], bytes);
    }

    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.6f, 2)]
    public void A_piece_answers_a_second_tap_once_its_first_motion_has_ended(float between, int answered)
    {
        using var game = TestGame.Level(Board);
        // The count is compared with its value before the taps, so events from starting the level
        // do not matter.
        var events = game.Game.eventCount;

        game.ClickCell((0, 2));
        game.Run(between);
        game.ClickCell((0, 2));

        Assert.Equal(answered, game.Game.eventCount - events);
    }
}
