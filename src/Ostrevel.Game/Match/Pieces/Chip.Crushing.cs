namespace Ostrevel.Game;

// The ways in which a piece leaves the board.
public partial class Chip
{
    /// <summary>It is being destroyed or collected, and is never matched or crushed again.</summary>
    public bool destroing;

    /// <summary>Goal pieces are not: they leave by the exit only.</summary>
    public bool destroyable = true;

    /// <summary>It is merging into a new special piece.</summary>
    public bool isCombineBomb;

    /// <summary>It is the bomb that a rolling candy carried, and goes off in a cell that does not hold it.</summary>
    public bool isCandyMix;

    private bool isCollected;

    /// <summary>The end of its slide into a new special piece, made once for the piece's life.</summary>
    private Action? hideMerged;

    /// <param name="fromCrushId">The colour of what struck it.</param>
    /// <param name="crushDir">The direction in which the blow travelled.</param>
    /// <param name="ignoreBlockCrush">Destroy it even under an obstacle, which would otherwise take the blow.</param>
    public void DestroyChip(int fromCrushId = PieceColor.None, Side crushDir = Side.Null, bool ignoreBlockCrush = false)
    {
        if (!destroyable || destroing || Slot is not { } slot)
            return;

        StopBounceEffect();
        if (!ignoreBlockCrush && slot.block is { destroying: false } block)
            block.BlockCrush(fromCrushId, PieceColor.None);
        else
            Crush(slot, fromCrushId, crushDir);
    }

    /// <summary>Takes it off the board at once, with no effect.</summary>
    public void HideChip(bool enableCollect)
    {
        if (destroing)
            return;

        destroing = true;
        CommonCrush(enableCollect);
        ReturnToPool();
    }

    /// <summary>Counts it toward its colour's goal, once in its life.</summary>
    public void CommonCrush(bool enableCollect)
    {
        if (!enableCollect || id < 0 || isCollected)
            return;

        isCollected = true;
        Game.DecreaseCollectCandy(Node.Position, id);
    }

    /// <summary>Slides into the special piece that its match makes.</summary>
    public void CombineBomb(int toX, int toY)
    {
        (isCombineBomb, canMove) = (true, false);
        CommonCrush(enableCollect: true);
        Node.TweenMove(Board.GetSlotPosition(toX, toY), GameMain.BlockDropDelayTime);
        After(GameMain.BlockDropDelayTime, hideMerged ??= HideMerged);
    }

    private void HideMerged()
    {
        ParentRemove();
        HideChip(enableCollect: false);
    }

    /// <summary>What this kind of piece does when it goes off.</summary>
    public virtual Routine DestroyChipFunction()
    {
        yield break;
    }

    /// <summary>Takes a blow that nothing shielded it from.</summary>
    protected virtual void Crush(Slot slot, int fromCrushId, Side crushDir)
    {
        destroing = true;
        swapDirection = SwapDiagonalType.None;
        EndCreateEffect();
        CommonCrush(enableCollect: true);
        GoOff();
        Game.PlaySoundBlockRemove();
    }

    /// <summary>Sets off what this kind of piece does when a blow crushes it.</summary>
    protected virtual void GoOff() => Launch(DestroyChipFunction());

    /// <summary>Holds it in place, unseen, and the board busy: from here on an effect stands in for it.</summary>
    protected void BeginVanishing()
    {
        (canMove, IsMatching) = (false, true);
        ShowSprites(false);
    }
}
