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
                var found = CountUsable(candidate.Id, qualifies);
                if (found > mostFound)
                    (color, mostFound) = (candidate.Id, found);
            }
        }

        targets.Clear();
        foreach (var slot in Board.slots)
        {
            if (ReachableChip(slot) is { } chip && IsUsable(chip, color, qualifies))
                targets.Add(slot!);
        }

        Utils.Shuffle(targets);
        return targets;
    }

    /// <summary>The piece on a cell that a blow can reach, if there is one.</summary>
    protected static Chip? ReachableChip(Slot? slot) => slot is { canBeCrush: true } ? slot.GetChip() : null;

    private static bool IsUsable(Chip chip, int color, Func<Chip, bool> qualifies) => chip is { destroing: false, id: >= 0 } && chip.id == color && qualifies(chip);

    private static int CountUsable(int color, Func<Chip, bool> qualifies)
    {
        var count = 0;
        foreach (var slot in Board.slots)
        {
            if (ReachableChip(slot) is { } chip && IsUsable(chip, color, qualifies))
                count++;
        }

        return count;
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
