namespace Ostrevel.Game;

/// <summary>The area bomb: it blasts a diamond of thirteen cells.</summary>
public sealed class SimpleBomb : Chip
{
    public const int Reach = 2;

    private const float CreateSeconds = 0.5f;
    private const float AftermathSeconds = 0.8f;

    /// <summary>The blast in the order of its hits. Jelly spreads outward along each ray, not from one to the next.</summary>
    private static readonly ImmutableArray<(int X, int Y)[]> Rays =
    [
        [(0, 0)],
        [(1, 0), (2, 0)], [(-1, 0), (-2, 0)], [(0, 1), (0, 2)], [(0, -1), (0, -2)],
        [(1, 1)], [(1, -1)], [(-1, 1)], [(-1, -1)],
    ];

    public override void ShowCreateEffect() => PlayCreateEffect(SpawnStringBlockType.BombMakeRed + id, holdSeconds: 0, CreateSeconds);

    public override void PlayIdleAnimation(AnimationController.IdleAnimationType type, AnimationProperty prop) => PlayParticles();

    public override Routine DestroyChipFunction()
    {
        var slot = Slot!;
        var (sx, sy, blow) = (slot.x, slot.y, new Blow(id, slot.IsPaintedJelly));
        (canMove, IsMatching) = (false, true);
        ParentRemove();
        yield return Wait.Frame;

        SoundSFX.PlayCap(SFXIndex.SimpleBombRemove);
        ShowBlast();
        Blast(sx, sy, blow);
        Blow.HitFloor(sx, sy);
        ReturnToPool();

        // Felt only by a candy that carried the bomb here: it runs this routine itself, and holds its cells meanwhile.
        yield return Wait.Seconds(AftermathSeconds);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (chipType, aniType) = (ChipType.SimpleBomb, AnimationController.IdleAnimationType.SimpleBomb);
    }

    private static void Blast(int sx, int sy, Blow atCentre)
    {
        foreach (var ray in Rays)
        {
            var blow = atCentre;
            foreach (var (dx, dy) in ray)
            {
                blow = blow.Crossing(sx + dx, sy + dy);
                blow.Hit(sx + dx, sy + dy, Blow.FindRollingDirection(dx, dy));
            }
        }
    }

    private void ShowBlast()
    {
        if (id == PieceColor.None)
            return;

        PlayEffect(SpawnStringEffectType.BombCrushRed + id, seconds: 1);
        if (isCandyMix)
            PlayEffect(SpawnStringEffectType.SmallCandyBombMixRemoveRed + id, seconds: 1);
    }
}
