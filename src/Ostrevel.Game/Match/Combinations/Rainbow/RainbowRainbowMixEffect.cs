namespace Ostrevel.Game;

/// <summary>Two rainbow bombs: the whole board is cleared in growing circles.</summary>
public sealed class RainbowRainbowMixEffect : BombMixEffect
{
    public const float ChargeSeconds = 2.5f;
    public const float FuseSeconds = 0.12f;
    public const float SecondsPerCircle = 0.1f;

    /// <summary>The two bombs circle each other a little above the cell.</summary>
    private static readonly Vector2 Lift = new(-1, 21);

    /// <summary>The number of the first circle that takes in a cell at this offset.</summary>
    public static int CircleOf(int dx, int dy) => Math.Max(1, (int)Math.Ceiling(Math.Sqrt(dx * dx + dy * dy)));

    public override void StartMixEffect() => Launch(ChargeAndClear());

    /// <summary>The same sweep with no charging, as the candy-pack booster starts it.</summary>
    public Routine BoosterKingCandyEffect()
    {
        var blow = Begin();
        LockDrop();
        Fx.Shake(strength: 20, seconds: 1.3f);
        yield return Clear(blow, slot => (slot.block as CandyFactory)?.SpewCandyByBooster(Booster.BoosterType.CandyPack));
    }

    private Routine ChargeAndClear()
    {
        var blow = Begin();
        LockDrop();
        var orbit = SpawnStringBlock.GetSpawnBlockObject(SpawnStringBlockType.RainbowRainbowMixMake);
        (orbit.Position, orbit.LocalScale) = (Node.Position + Lift, baseScale);
        PoolManager.PoolGameBlocks.Despawn(orbit, delay: 3.45f);
        SoundSFX.Play(SFXIndex.RainbowRainbowBombMix);
        yield return Wait.Seconds(ChargeSeconds);

        Fx.Shake(strength: 12, seconds: 0.8f);
        yield return Clear(blow, slot => (slot.block as SpriteDrink)?.CrushByForce());
    }

    private Routine Clear(Blow blow, Action<Slot> afterHit)
    {
        PlayEffect(SpawnStringEffectType.RainbowRainbowMixRemove, seconds: 1.9f);
        yield return Wait.Seconds(FuseSeconds);

        blow = blow with { SubId = PieceColor.None };
        foreach (var circle in Board.Cells.GroupBy(slot => CircleOf(slot.x - sx, slot.y - sy)).OrderBy(circle => circle.Key))
        {
            foreach (var slot in circle)
            {
                blow.Hit(slot.x, slot.y);
                afterHit(slot);
            }

            yield return Wait.Seconds(SecondsPerCircle);
        }

        ReturnToPool();
    }
}
