namespace Ostrevel.Game;

/// <summary>A candy with a rainbow bomb: it ends in a strike on the most frequent colour.</summary>
public sealed class SmallCandyRainbowBombMixEffect : SmallCandyAfterMixEffect
{
    protected override string Rider => CombinationTemplates.RainbowRider;

    protected override Routine SetOff()
    {
        var strike = GetAfterChipEffect<RainbowChipMixEffect>(SpawnStringBlockType.RainbowChipMixEffect);
        strike.StartMixEffect();
        yield return Wait.Until(() => !strike.destroingLock);
    }
}
