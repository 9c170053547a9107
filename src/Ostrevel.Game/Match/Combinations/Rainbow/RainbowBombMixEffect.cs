namespace Ostrevel.Game;

/// <summary>A rainbow bomb with another bomb: every plain piece of its colour becomes such a bomb, and all of them go off.</summary>
public sealed class RainbowBombMixEffect(Powerup targetBomb) : ColorSeekingMixEffect
{
    private const float SuspenseSeconds = 0.3f;
    private const float ZapSeconds = 0.18f;

    /// <summary>The bombs that go off, those on the board and those that it arms, kept for the next strike of this effect.</summary>
    private readonly List<Slot> bombs = [];

    private bool MakesLineBombs => targetBomb is Powerup.ColorHBomb or Powerup.ColorVBomb;

    public override void StartMixEffect() => Launch(ArmAndFire());

    private Routine ArmAndFire()
    {
        var paintsJelly = BeginSeeking().PaintsJelly;
        StartHumming();
        bombs.Clear();
        foreach (var cell in Board.slots)
        {
            if (ReachableChip(cell) is { } piece && IsOfFamily(piece))
                bombs.Add(cell!);
        }

        foreach (var slot in FindTargets(static chip => chip is SimpleChip))
        {
            Arm(slot);
            bombs.Add(slot);
            yield return Wait.Seconds(StepSeconds);
        }

        yield return Wait.Seconds(SuspenseSeconds);
        Game.EventCounter();
        foreach (var slot in bombs)
        {
            if (slot.GetChip() is not { destroing: false } bomb)
                continue;
            if (paintsJelly)
                slot.PaintJelly(true);
            slot.block?.BlockCrush(PieceColor.None, PieceColor.None);
            bomb.DestroyChip();
            yield return Wait.Seconds(StepSeconds);
        }

        yield return Wait.Seconds(StepSeconds);
        EndSeeking();
    }

    private bool IsOfFamily(Chip chip) => MakesLineBombs ? chip is LineBomb : chip is SimpleBomb;

    private void Arm(Slot slot)
    {
        var bomb = Board.AddPowerup(slot.x, slot.y, MakesLineBombs ? Powerup.ColorRandomLineBomb : targetBomb)!;
        PlayEffect(SpawnStringEffectType.RainbowThrow, ZapSeconds).Require<RainbowArc>().Aim(bomb, ZapSeconds, peakScale: 1);
        SoundSFX.PlayCap(SFXIndex.Fusion);
    }
}
