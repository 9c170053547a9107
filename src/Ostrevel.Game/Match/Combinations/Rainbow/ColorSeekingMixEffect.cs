namespace Ostrevel.Game;

/// <summary>A rainbow bomb that seeks out the pieces of one colour, while the board stands still.</summary>
public abstract class ColorSeekingMixEffect : BombMixEffect
{
    protected const float StepSeconds = 0.1f;

    private AudioSource? loopSound;
    private Node? objRainbowUse;

    /// <summary>The pieces that a blow can reach, by their cells.</summary>
    protected static IEnumerable<(Slot Slot, Chip Chip)> Reachable =>
        from slot in Board.Cells
        where slot.canBeCrush && slot.GetChip() is not null
        select (slot, slot.GetChip()!);

    protected Blow BeginSeeking()
    {
        var blow = Begin();
        LockDrop();
        objRainbowUse = SpawnStringBlock.GetSpawnBlockObject(SpawnStringBlockType.RainbowBombUse);
        (objRainbowUse.Position, objRainbowUse.LocalScale) = (Node.Position, baseScale);
        return blow;
    }

    /// <summary>The cells of the target colour in random order. With no colour given, it is the most frequent one.</summary>
    protected List<Slot> FindTargets(Func<Chip, bool> qualifies)
    {
        var usable = Reachable.Where(piece => piece.Chip is { destroing: false, id: >= 0 } && qualifies(piece.Chip)).ToLookup(piece => piece.Chip.id, piece => piece.Slot);
        var color = targetId != PieceColor.None ? targetId : PieceColor.All.MaxBy(candidate => usable[candidate.Id].Count())!.Id;
        var targets = usable[color].ToList();
        Utils.Shuffle(targets);
        return targets;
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
