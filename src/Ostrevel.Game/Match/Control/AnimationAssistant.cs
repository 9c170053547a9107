namespace Ostrevel.Game;

/// <summary>Performs the player's swap, and the other motions that carry a piece from cell to cell.</summary>
public sealed partial class AnimationAssistant : Component
{
    public const float swapDuration = 0.2f;

    /// <summary>How far beside the straight line the two pieces pass each other.</summary>
    private const float SwapBulge = 0.2f;

    private static readonly WorldLocal<AnimationAssistant?> Current = new();

    /// <summary>A swap that makes no match stays, and costs a move.</summary>
    public bool forceSwap;

    public static AnimationAssistant main => Current.Value!;

    public bool Swaping { get; private set; }

    private static GameMain Game => GameMain.main;

    /// <summary>Swaps the piece that the player moved, <paramref name="a"/>, with its neighbour.</summary>
    public void SwapTwoItem(Chip? a, Chip? b, Side swapDirection)
    {
        if (Game.isPlaying && !Swaping && Game.CanIAnimate() && Game.moveCount > 0
            && FreeCellOf(a) is { } from && FreeCellOf(b) is { } to)
        {
            Launch(Swap(from, to, swapDirection));
        }
    }

    /// <summary>Exchanges two pieces between their cells. They keep their places on the screen; the caller moves them.</summary>
    public void SwapTwoItemNow(Chip? a, Chip? b)
    {
        if (a != b && a?.Slot is { block: null } first && b?.Slot is { block: null } second)
            Exchange(first, second);
    }

    protected override void OnCreate() => Current.Value = this;

    private static Slot? FreeCellOf(Chip? piece) =>
        piece is { chipType: not ChipType.MouseChip, Slot: { block: null, canBeControl: true } cell } ? cell : null;

    private static void Exchange(Slot first, Slot second)
    {
        var (a, b) = (first.GetChip()!, second.GetChip()!);
        a.movementID = b.movementID = Game.GetMovementID();
        second.slotForChip.SetChip(a);
        first.slotForChip.SetChip(b);
    }

    private Routine Swap(Slot from, Slot to, Side direction)
    {
        NoteFirstMove(from, to);
        Game.EventCounter();
        Game.TurnStart();
        var combines = BombMixEffect.ContainsPair(from.GetChip()!.chipType, to.GetChip()!.chipType);
        using (Game.Hold(Busy.Animate))
        {
            var isPlayed = false;
            Swaping = true;
            try
            {
                SoundSFX.Play(SFXIndex.BlockSwap);
                yield return Slide(from, to, bothMove: !combines);
                if (!combines)
                    yield return KeepOrPlayBack(from, to);
                isPlayed = true;
            }
            finally
            {
                Swaping = false;
                if (!isPlayed)
                    PutBack(from, to);
            }
        }

        Game.firstChipGeneration = false;
        if (combines)
            Combine(from, to, direction);
    }

    private Routine KeepOrPlayBack(Slot from, Slot to)
    {
        from.GetChip()!.swapDirection = to.GetChip()!.swapDirection = SwapDiagonalType.None;
        Exchange(from, to);
        if (forceSwap || (from.slotForChip.MatchAnaliz() ?? to.slotForChip.MatchAnaliz()) is not null)
        {
            Game.swapEvent++;
            Game.TurnEnd();
            yield break;
        }

        SoundSFX.Play(SFXIndex.BlockMismatch);
        AppEventManager.m_TempBox.GameUnMatchedMoveBlockCount++;
        yield return Slide(from, to, bothMove: true);
        Exchange(from, to);
    }

    /// <summary>The combination takes the neighbour's cell. A piece with a colour comes first; failing that, the moved one.</summary>
    private static void Combine(Slot from, Slot to, Side direction)
    {
        var (a, b) = (from.GetChip()!, to.GetChip()!);
        var (targetId, subId) = a.id < 0 ? (b.id, a.id) : (a.id, b.id);
        var (movedKind, otherKind) = (a.chipType, b.chipType);
        a.movementID = b.movementID = Game.GetMovementID();
        a.HideChip(true);
        b.HideChip(true);
        BombMixEffect.Mix(movedKind, otherKind, to.slotForChip, from.slotForChip, targetId, subId, direction);
        Game.TurnEnd();
    }

    /// <summary>After a swap that broke off, shows each piece on its cell again, where no fall would take it.</summary>
    private static void PutBack(params ReadOnlySpan<Slot> cells)
    {
        foreach (var cell in cells)
        {
            if (cell.GetChip() is { } piece)
                piece.Node.Position = cell.Node.Position;
        }
    }

    /// <summary>Moves the piece of one cell to the other on the screen only.</summary>
    private static Routine Slide(Slot from, Slot to, bool bothMove)
    {
        var (a, b) = (from.GetChip()!.Node, bothMove ? to.GetChip()!.Node : null);
        var (start, end) = (from.Node.Position, to.Node.Position);
        var aside = (from.x == to.x ? Vector2.UnitX : Vector2.UnitY) * SwapBulge;
        for (var t = 0f; t < 1; t += Time.Delta / swapDuration)
        {
            var bulge = aside * float.SinPi(t);
            a.Position = Vector2.Lerp(start, end, t) + bulge;
            b?.Position = Vector2.Lerp(end, start, t) - bulge;
            yield return Wait.Frame;
        }

        a.Position = end;
        b?.Position = start;
    }

    /// <summary>Records whether the first move of a tutorial level was the one it teaches.</summary>
    private static void NoteFirstMove(Slot from, Slot to)
    {
        var map = BoardManager.main.boardData;
        if (Game.usedMoveCount == 0)
            AppEventManager.m_TempBox.didAreaTutorialPlay = !map.HasTutorialCells ? 0 : map.AreTutorialCells(new(from.x, from.y), new(to.x, to.y)) ? 1 : -1;
    }
}
