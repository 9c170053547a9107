/*
 * Matches a swap against four stored coordinates; if any one is Unset, HasTutorialCells is false.
 */
namespace Ostrevel.Game;

// The swap that a tutorial level teaches.
public sealed partial class MapBoardData
{
    public bool HasTutorialCells => tutorial1X != Unset && tutorial1Y != Unset && tutorial2X != Unset && tutorial2Y != Unset;

    public bool AreTutorialCells(BoardPosition a, BoardPosition b)
    {
        BoardPosition first = new(tutorial1X, tutorial1Y), second = new(tutorial2X, tutorial2Y);
        // The second test accepts the same two cells in reverse order.
        return (a, b) == (first, second) || (b, a) == (first, second);
    }
}
