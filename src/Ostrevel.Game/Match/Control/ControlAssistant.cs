namespace Ostrevel.Game;

/// <summary>Turns a swipe, or a tap on a piece and then on its neighbour, into a swap.</summary>
public sealed class ControlAssistant : Component, ITellsWhenNeeded
{
    /// <summary>In screen pixels; a shorter gesture is a tap.</summary>
    private const float SwipeLength = 30;

    /// <summary>How long a first tap waits for its second.</summary>
    public const float waitingLimitTime = 1;

    private static readonly WorldLocal<ControlAssistant?> Current = new();

    public required Camera controlCamera;

    private Chip? pressedChip;
    private Vector2 pressPoint;
    private bool firstTap;
    private float waitingTimeAfterFirstTap;

    public static ControlAssistant main => Current.Value!;

    /// <summary>Whether the level would take a swap now.</summary>
    public static bool AcceptsSwap =>
        GameMain.main is { isPlaying: true, isTurnResultEnd: true, moveCount: > 0, isGameResult: false, isConnectedQuorvale: false, canBombCandyFactory: false } game
        && game.CanIWait() && !game.IsAsGoodAsWon() && !GameMain.IsPopupOpen && Slot.isFirstJellyComplete;

    /// <summary>The cell under the pointer.</summary>
    public Slot? GetSlotFromTouch()
    {
        var board = BoardManager.main;
        if (!board.slotGroup.Exists())
            return null;

        var steps = (controlCamera.ScreenToWorld(Input.Pointer) - board.GetSlotPosition(0, 0)) / BoardManager.slotoffset;
        return board.GetSlot((int)MathF.Round(steps.X), (int)MathF.Round(steps.Y));
    }

    public void ReleasePressedChip() => (pressedChip, firstTap) = (null, false);

    protected override void OnCreate() => Current.Value = this;

    /// <summary>Input wakes the window itself; a held piece is watched in every frame, and a first tap until it runs out.</summary>
    public double SecondsUntilNeeded()
    {
        if (Time.Scale == 0 || GameMain.main.isGameResult)
            return double.PositiveInfinity;
        if (pressedChip is not null)
            return 0;
        return firstTap && GameMain.main.isPlaying ? Time.RealSeconds(waitingLimitTime - waitingTimeAfterFirstTap) : double.PositiveInfinity;
    }

    protected override void OnUpdate()
    {
        if (Time.Scale == 0 || GameMain.main.isGameResult)
            return;

        if (Input.WasPressed())
            OnPress();
        else if (pressedChip is not null && (Input.IsHeld() || Input.WasReleased()))
            OnHold();

        if (firstTap && GameMain.main.isPlaying && (waitingTimeAfterFirstTap += Time.Delta) > waitingLimitTime)
            firstTap = false;

        // A piece that is held too long for a tap can still be swiped, until the button is let go.
        if (!firstTap && !Input.IsHeld())
            ReleasePressedChip();
    }

    private void OnTimerAfterFirstTap() => (firstTap, waitingTimeAfterFirstTap) = (true, 0);

    private void OnPress()
    {
        if (GetSlotFromTouch() is not { } cell || cell.GetChip() is not { } piece)
        {
            ReleasePressedChip();
        }
        else if (firstTap && pressedChip?.Slot is { } first && Math.Abs(first.x - cell.x) + Math.Abs(first.y - cell.y) == 1)
        {
            // From cell to cell: two taps near opposite corners would point along the wrong axis.
            CheckSwap(controlCamera.WorldToScreen(cell.Node.Position) - controlCamera.WorldToScreen(first.Node.Position));
        }
        else
        {
            (pressedChip, pressPoint) = (piece, Input.Pointer);
            OnTimerAfterFirstTap();
            OnHold();
        }
    }

    private void OnHold()
    {
        var cell = GetSlotFromTouch();
        if (cell is not { block: null })
            AnimationAssistant.main.ShakeChip(pressedChip);

        if (cell is null)
            ReleasePressedChip();
        else
            CheckSwap(Input.Pointer - pressPoint);
    }

    private void CheckSwap(Vector2 move)
    {
        if (!AcceptsSwap || pressedChip?.Slot is not { canBeControl: true } cell)
        {
            ReleasePressedChip();
        }
        else if (move.Length() < SwipeLength)
        {
            if (firstTap)
                pressedChip.OnClick();
        }
        else
        {
            var side = SideOf(move);
            if (cell.slotForChip[side] is { canBeControl: true })
                pressedChip.Swap(side);
            ReleasePressedChip();
        }
    }

    /// <summary>The straight side nearest to a direction; the vertical one on a perfect diagonal.</summary>
    private static Side SideOf(Vector2 move) => Utils.straightSides.MaxBy(side => Vector2.Dot(Utils.SideOffset(side), move));
}
