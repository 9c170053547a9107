/*
 * Keeps the chosen brush and applies it to the cell that is pressed. OnSelectItem stores the menu
 * and key; OnSelectSlot then clears, switches or paints the cell, and Paint picks the slot's
 * setter by menu and key, leaving the two larger menus to PaintFitting and PaintObstacle. A setter
 * that can refuse answers with a bool, which Expect turns into a message. Linking a rail takes two
 * clicks, and WaitingRail carries the first cell to the second.
 */
using MenuType = Ostrevel.Game.Editor.MapToolMainMenu.MenuType;

namespace Ostrevel.Game.Editor;

// The chosen brush, and what it does to a cell.
public sealed partial class MapToolManager
{
    public MenuType SelectedMenuType { get; private set; }

    /// <summary>Empty when no brush is chosen.</summary>
    public string SelectedSpriteKey { get; private set; } = "";

    /// <summary>A rail enters the sub-map only once its next cell is chosen.</summary>
    public MapToolSlot? WaitingRail { get; private set; }

    /// <summary>
    /// Matches exactly three characters: a two-character direction key and the L that OnSelectItem
    /// appends. The menu is tested too, because keys are told apart only within their menu.
    /// </summary>
    private bool IsLockedDirection => SelectedMenuType == MenuType.Direction && SelectedSpriteKey is ['D', _, 'L'];

    /// <summary>The brush's key without the mark of a locked direction.</summary>
    public string SelectedItem => IsLockedDirection ? SelectedSpriteKey[..^1] : SelectedSpriteKey;

    /// <summary>
    /// The picture is looked up by the bare key, before any L is added; a key without a picture
    /// leaves no brush chosen.
    /// </summary>
    public void OnSelectItem(MenuType menu, string key, bool isLocked = false)
    {
        (SelectedMenuType, SelectedSpriteKey) = (menu, BrushPictures.Find(key) is null ? "" : isLocked ? key + "L" : key);
        // A new brush drops a half-made link, or the next rail click would finish it.
        WaitingRail = null;
        RefreshBoard();
    }

    public void OnSelectSlot(MapToolSlot slot, PointerButton button)
    {
        if (button == PointerButton.Right)
        {
            WaitingRail = null;
            slot.RemoveAllObject();
        }
        else if ((SelectedMenuType, SelectedSpriteKey) is (MenuType.Slot, "SLOT"))
        {
            // This branch comes before the IsNull test below because the slot brush must also
            // reach absent cells, which no other brush paints.
            slot.ChangeNull();
        }
        else if (SelectedSpriteKey != "" && !slot.IsNull)
        {
            Paint(slot, SelectedSpriteKey);
        }

        RefreshBoard();
    }

    /// <summary>
    /// Joins the key's digits and reads them as one number: RBN07 gives 7.
    /// </summary>
    private static int NumberIn(string key) => ToolKit.Number(string.Concat(key.Where(char.IsAsciiDigit))) ?? 0;

    private void Paint(MapToolSlot slot, string key)
    {
        // The eraser cases stand before the catch-all of their menu, which would otherwise take
        // them. A pair that matches nothing leaves the cell as it is.
        switch (SelectedMenuType, key)
        {
            case (MenuType.Slot, "B1" or "B2"): slot.SetRockCandyTile(NumberIn(key)); break;
            case (MenuType.Slot, "J"): slot.SetJellyTile(); break;
            case (MenuType.Slot, "MK"): slot.SetMilkTile(); break;
            case (MenuType.Direction, _): PaintFitting(slot, key); break;
            case (MenuType.Block, BrushKeys.Eraser): slot.SetEraseChip(); break;
            case (MenuType.Block, _): slot.SetChip(MapData.GetChipTypeFromString(key), MapData.GetChipColorFromString(key)); break;
            case (MenuType.Obstacle, _): PaintObstacle(slot, key); break;
            case (MenuType.Collect, BrushKeys.Eraser): slot.RemoveRescueGingerMan(); break;
            // The two characters after RB are single digits, width first: RB23 gives width 2 and
            // height 3.
            case (MenuType.Collect, ['R', 'B', var width, var height]): Expect(slot.SetRescueGingerMan(width - '0', height - '0'), "The figure would reach past the edge."); break;
        }
    }

    private void PaintFitting(MapToolSlot slot, string key)
    {
        switch (key)
        {
            case BrushKeys.Eraser: slot.RemoveThreads(); break;
            case "G": slot.SetGenerator(); break;
            case "GS": slot.SetGeneratorSpecial(); break;
            case "GateEnter" or "GateExit": slot.SetRoadGate(key == "GateEnter"); break;
            case "BDS" or "BDE": Expect(slot.SetBringDown(key == "BDS"), "Only the goals BringDown and CollectCracker have these marks."); break;
            case "YARN": slot.SetYarn(); break;
            case "Rail": LinkRail(slot); break;
            case "Tutorial": Expect(slot.SetTutorial(), "A swap has two cells: remove a mark first."); break;
            case "Safe": slot.SetSafeObs(); break;
            // The index in Directions is cast to the enum, so that list must keep the order of
            // DropDirection. SelectedItem is searched for, not key, which may still end in L.
            case ['D', ..]: slot.SetDirection((DropDirection)BrushKeys.Directions.IndexOf(SelectedItem), IsLockedDirection); break;
            case ['R', 'B', 'N', ..]: slot.SetRibbon(NumberIn(key)); break;
            case ['K', ..]: Expect(slot.SetKnot(NumberIn(key)), "A knot needs a straight ribbon."); break;
            case ['C', ..]: Expect(slot.SetClothButton(NumberIn(key)), "A cloth button needs yarn."); break;
            case ['R', 'I', ..]: Expect(slot.SetRailImage(NumberIn(key)), "Link the rail before giving it a picture."); break;
            case ['T', 'N', ..]: slot.SetTunnel(NumberIn(key)); break;
        }
    }

    private void PaintObstacle(MapToolSlot slot, string key)
    {
        var block = MapData.GetBlockTypeFromString(key);
        // Such a key stands for a group and names no block. It returns before RemoveThreads, so
        // the cell keeps its ribbon and yarn.
        if (key is ['O', ..] && block == IBlockType.None)
        {
            SetMessageLog("Choose one from the list below the palette.");
            return;
        }

        // Obstacles and threads exclude each other: SetRibbon and SetYarn remove the obstacle in
        // turn.
        slot.RemoveThreads();
        if (key == BrushKeys.Eraser)
            slot.RemoveObs();
        else if (key is "WH" or "WV")
            slot.SetWall(horizontal: key == "WH");
        else
            Expect(slot.SetObs(block), "There are nine number chocolates at most.");
    }

    private void LinkRail(MapToolSlot slot)
    {
        var waiting = WaitingRail;
        // Only a first click on a cell without a rail starts a wait. Clicking (2,3) and then (3,3)
        // makes (3,3) the next cell of (2,3) and ends the wait; a second click on (2,3) itself
        // cancels it, and a first click on a cell with a rail removes that rail.
        WaitingRail = waiting is null && !slot.isRail ? slot : null;
        if (waiting is null)
            slot.RemoveRail();
        else if (waiting != slot)
            waiting.SetNextRail(slot.boardPosition);
    }

    private void Expect(bool wasPlaced, string reason)
    {
        if (!wasPlaced)
            SetMessageLog(reason);
    }
}
