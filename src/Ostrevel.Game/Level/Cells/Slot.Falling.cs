namespace Ostrevel.Game;

// Which way pieces fall in a cell, and whether they may.
public sealed partial class Slot
{
    /// <summary>By <see cref="DropDirection"/>; left and right are as seen looking down the fall.</summary>
    private static readonly (Side Up, Side Down, Side DownLeft, Side DownRight)[] FallSides =
    [
        (Side.Top, Side.Bottom, Side.BottomLeft, Side.BottomRight),
        (Side.Left, Side.Right, Side.BottomRight, Side.TopRight),
        (Side.Right, Side.Left, Side.TopLeft, Side.BottomLeft),
        (Side.Bottom, Side.Top, Side.TopRight, Side.TopLeft),
    ];

    /// <summary>The cell takes in no piece for now; its own may still fall out.</summary>
    public bool isPausingGravity;

    private RoutineHandle? pause;

    public DropDirection DropDir { get; set; }

    /// <summary>No piece slides diagonally out of this cell.</summary>
    public bool DropLock { get; set; }

    /// <summary>A piece may fall or slide into this cell now.</summary>
    public bool IsOpen => slotForChip.chip == null && gravity && !isPausingGravity;

    public void SetDropDirection(DropDirection d) => DropDir = d;

    public void SetDropLock(bool locked) => DropLock = locked;

    public Slot? GetNearSlotDropUp() => nearSlot[FallSides[(int)DropDir].Up];

    public Slot? GetNearSlotDropDown() => nearSlot[FallSides[(int)DropDir].Down];

    public Slot? GetNearSlotDropDownLeft() => nearSlot[FallSides[(int)DropDir].DownLeft];

    public Slot? GetNearSlotDropDownRight() => nearSlot[FallSides[(int)DropDir].DownRight];

    /// <summary>The first straight neighbour that pours into this cell.</summary>
    public Slot? GetNearSlotDropHead()
    {
        foreach (var side in Utils.straightSides)
        {
            if (nearSlot[side] is { } neighbour && FallSides[(int)neighbour.DropDir].Up == side)
                return neighbour;
        }

        return null;
    }

    public bool GetShadow() => slotGravity.shadow;

    /// <summary>Whether a piece is on its way into this cell from upstream. A loop of drop directions counts as one.</summary>
    public bool GetChipShadow()
    {
        var head = GetNearSlotDropHead();
        for (var cell = head; cell is { gravity: true, isPausingGravity: false };)
        {
            if (cell.GetChip() != null)
                return true;
            cell = cell.GetNearSlotDropHead();
            if (cell == head)
                return true;
        }

        return false;
    }

    /// <summary>Pauses for so many seconds; or, for none, until <see cref="ResumeGravity"/>.</summary>
    public void PauseGravity(float time = 0)
    {
        ResumeGravity();
        isPausingGravity = true;
        if (time > 0)
            pause = StartRoutine(Wait.Then(time, () => isPausingGravity = false));
    }

    public void ResumeGravity()
    {
        pause?.Stop();
        isPausingGravity = false;
    }
}
