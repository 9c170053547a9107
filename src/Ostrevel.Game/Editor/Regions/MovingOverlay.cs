/*
 * Draws the sub-map's moving regions and offers buttons to add or remove them. Both lists are
 * rebuilt from the map on each refresh, with the menu's current settings deciding which free
 * places are offered.
 */
namespace Ostrevel.Game.Editor;

/// <summary>Places moving regions by their top left cells.</summary>
public sealed class MovingOverlay : RegionOverlay
{
    private static MapToolMainMenuSlotSubMenuMoving Menu => MapToolManager.Instance.slotMovingMenu;

    protected override IEnumerable<Node> Regions()
    {
        foreach (var region in Map.listMovingSlot)
        {
            // Rows run downwards from the start cell, so Y is subtracted: a 3 by 2 region from (2,
            // 5) has its centre at (3, 4.5).
            var centre = MapToolSlot.PlaceOf(region.startX + (region.width - 1) / 2f, region.startY - (region.height - 1) / 2f);
            var way = new Vector2(region.targetX - region.startX, region.targetY - region.startY) * MapToolSlot.Pitch;
            yield return Area(centre, region.width, region.height, ToolKit.Accent)
                .Having(new LineRenderer { Points = [Vector2.Zero, way] })
                .With(Image.Create(BrushPictures.Find("DR"), 34).At(way).Rotated(way.Angle()));
        }
    }

    protected override IEnumerable<Node> Buttons()
    {
        var taken = Map.listMovingSlot.SelectMany(region => Cells(region.startX, region.startY, region.width, region.height)).ToHashSet();
        var (stepX, stepY) = Menu.Way;
        foreach (var (x, y) in MapBoardData.Positions)
        {
            var (name, place) = ($"Move {x},{y}", MapToolSlot.PlaceOf(x, y));
            // The start cell of a placed region offers removal, whatever the menu's settings are.
            if (Map.listMovingSlot.Exists(region => (region.startX, region.startY) == (x, y)))
                yield return RegionButton(name, place, isSelected: true, () => Map.RemoveMovingSlot(x, y));
            else if (Cells(x, y, Menu.sizeWidth, Menu.sizeHeight).All(CanMove))
                yield return RegionButton(name, place, isSelected: false, () => Map.AddMovingSlot(x, y, Menu.direction, Menu.sizeWidth, Menu.sizeHeight, Menu.movingCount));
        }

        // Each cell must be free and on the board, and must still be on the board after the shift.
        // The landing cells are not compared with other regions.
        bool CanMove(BoardPosition cell) => !taken.Contains(cell) && MapData.IsOnBoard(cell.x, cell.y) && MapData.IsOnBoard(cell.x + stepX, cell.y + stepY);
    }

    /// <summary>
    /// Lists cells row by row from the top left: for a 3 by 2 region at (2, 5), i = 4 gives (3, 4).
    /// </summary>
    private static IEnumerable<BoardPosition> Cells(int left, int top, int width, int height) =>
        Enumerable.Range(0, width * height).Select(i => new BoardPosition(left + i % width, top - i / width));
}
