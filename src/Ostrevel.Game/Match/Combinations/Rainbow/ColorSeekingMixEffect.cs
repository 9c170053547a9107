namespace Ostrevel.Game;

/// <summary>A rainbow bomb that seeks out the pieces of one colour, while the board stands still.</summary>
public abstract class ColorSeekingMixEffect : BombMixEffect
{
    protected const float StepSeconds = 0.1f;

    private AudioSource? loopSound;
    private Node? objRainbowUse;

    /// <summary>The cells that <see cref="FindTargets"/> gave, kept for the next seeking of this effect.</summary>
    private readonly List<Slot> targets = [];

    protected Blow BeginSeeking()
    {
        var blow = Begin();
        LockDrop();
        objRainbowUse = SpawnStringBlock.GetSpawnBlockObject(SpawnStringBlockType.RainbowBombUse);
        (objRainbowUse.Position, objRainbowUse.LocalScale) = (Node.Position, baseScale);
        return blow;
    }

    /// <summary>
    /// The cells of the target colour in random order. With no colour given, it is the most frequent one, the first of
    /// those that are as frequent. The list is this effect's own, and the next seeking fills it again.
    /// </summary>
    protected List<Slot> FindTargets(Func<Chip, bool> qualifies)
    {
        var color = targetId;
        if (color == PieceColor.None)
        {
            var mostFound = -1;
            foreach (var candidate in PieceColor.All)
            {
                if (Collect(candidate.Id, qualifies) > mostFound)
                    (color, mostFound) = (candidate.Id, targets.Count);
            }
        }

        Collect(color, qualifies);
        Utils.Shuffle(targets);
        return targets;
    }

    /// <summary>The piece on a cell that a blow can reach, if there is one.</summary>
    protected static Chip? ReachableChip(Slot? slot) => slot is { canBeCrush: true } ? slot.GetChip() : null;

    /// <summary>Fills <see cref="targets"/> with the cells of the colour's usable pieces, in the board's order, and tells how many.</summary>
    private int Collect(int color, Func<Chip, bool> qualifies)
    {
        targets.Clear();
        foreach (var slot in Board.slots)
        {
            if (ReachableChip(slot) is { destroing: false, id: >= 0 } chip && chip.id == color && qualifies(chip))
                targets.Add(slot!);
        }

        return targets.Count;
    }

    protected void StartHumming()
    {
        loopSound = SoundSFX.Play(SFXIndex.RainbowBombLoop, loop: true);
        SoundSFX.Play(SFXIndex.RainbowBombStart);
    }

    protected void EndSeeking()
    {
        SoundSFX.Play(SFXIndex.RainbowBombEnd);
        Fx.Play(CombinationTemplates.RainbowSpent, Node.Position, seconds: 1);
        Finish();
    }

    protected override void OnDespawn()
    {
        base.OnDespawn();
        loopSound?.Stop();
        PoolManager.PoolGameBlocks.Despawn(objRainbowUse);
        (loopSound, objRainbowUse) = (null, null);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        loopSound?.Stop();
    }
}
