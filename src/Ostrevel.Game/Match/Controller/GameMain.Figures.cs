/*
 * Each call works out the whole footprint of a figure from the one cell that lost a cover; once
 * nothing covers it, the figure leaves the board's lookup and a routine animates it, then hands it
 * to the shared collect flight.
 */
namespace Ostrevel.Game;

// The gingerbread figures, which are freed when the last cell above them is uncovered.
public sealed partial class GameMain
{
    private const float FigureReleaseTime = 1.2f, FigureThrowDelay = 0.1f;

    /// <summary>Called whenever a cover of the cell goes.</summary>
    public void CheckRescueGingerMan(int x, int y)
    {
        var map = Board.boardData;
        var size = map.rescueGinerManSize[x, y];
        if (size == RescueGingerManSize.Null)
            return;

        // Sub-positions count right and down from the top left cell, while y grows upward: cell
        // (4, 5) with sub-position (0, 1) gives left 4 and top 6, and height 2 spans rows 5 to 6.
        var (left, top) = (x - map.rescueGingerManSubPosX[x, y], y + map.rescueGingerManSubPosY[x, y]);
        var (width, height) = (Utils.GetRescueGingerManSizeWidth(size), Utils.GetRescueGingerManSizeHeight(size));
        var footprint =
            from column in Enumerable.Range(left, width)
            from row in Enumerable.Range(top - height + 1, height)
            select Board.GetSlot(column, row);

        // Removal comes after the cover test, so a covered figure stays listed, and a later call
        // for a freed one finds no entry and cannot release it twice.
        if (!footprint.Any(CoversFigure) && Board.ObjRescueGingerMan.Remove($"{left}x{top}", out var figure) && figure.Exists())
            StartRoutine(ReleaseFigure(figure, isLying: height < width));
    }

    private static bool CoversFigure(Slot? cell) =>
        cell is not null && (cell.IsExistRockCandy() || cell.block is ChocolateJail or GreenSlimeChild or SpriteDrink);

    private Routine ReleaseFigure(Node figure, bool isLying)
    {
        // Lowered before the wait, so that a wanted figure already counts as underway during its
        // animation; the real count follows when the flight ends.
        PrevThrowCollectItem(CollectBlockType.RescueGingerMan);
        figure.GetInChildren<Animator>()?.SetTrigger(isLying ? "Rotation" : "NoRotation");
        figure.Camera = GameEffectCamera;
        SoundSFX.Play(SFXIndex.GingerManRemove);
        yield return Wait.Seconds(FigureReleaseTime);
        ThrowCollectItem(figure, CollectBlockType.RescueGingerMan, FigureThrowDelay, pool: null);
    }
}
