/*
 * Waits out a fuse, hits a square of cells around its own in one go, and stays alive for a while
 * afterwards before it finishes.
 */
namespace Ostrevel.Game;

/// <summary>Two area bombs: one blast of five cells by five.</summary>
public sealed class SimpleSimpleMixEffect : BombMixEffect
{
    public const int Reach = 2;
    public const float FuseSeconds = 0.45f;

    private const float AftermathSeconds = 1;

    public override void StartMixEffect() => Launch(Blast());

    private Routine Blast()
    {
        var blow = Begin();
        PlayEffect(SpawnStringEffectType.BombBombMixCrush, seconds: 1.2f);
        yield return Wait.Seconds(FuseSeconds);

        SoundSFX.Play(SFXIndex.SimpleSimpleBombMix);
        Fx.Shake(strength: 10, seconds: 0.4f);
        // Reach 2 runs both offsets from -2 to 2, which gives 25 hits, the object's own cell among
        // them. All fall in the same frame, as nothing yields between them.
        for (var dy = -Reach; dy <= Reach; dy++)
        {
            for (var dx = -Reach; dx <= Reach; dx++)
                blow.Hit(sx + dx, sy + dy, Blow.FindRollingDirection(dx, dy));
        }

        yield return Wait.Seconds(AftermathSeconds);
        Finish();
    }
}
