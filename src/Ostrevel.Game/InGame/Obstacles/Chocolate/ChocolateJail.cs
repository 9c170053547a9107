namespace Ostrevel.Game;

/// <summary>Bars of chocolate over a piece; the first hit on their own cell breaks them.</summary>
public sealed partial class ChocolateJail : Cover
{
    private const float ReleaseDelay = 0.5f;

    /// <summary>Jails a cell at once, unseen until a pastry bag's drop has landed on it.</summary>
    public static ChocolateJail Reserve(Slot cell)
    {
        var jail = Place<ChocolateJail>("ChocolateJail", "ChocolateJail_", cell);
        jail.ShowBody(false);
        return jail;
    }

    public void Reveal() => ShowBody(!destroying);

    public override void Initialize()
    {
        base.Initialize();
        aniType = AnimationController.IdleAnimationType.ChocolateJail;
    }

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (!AcceptHit())
            return;

        destroying = true;
        Game.PrevThrowCollectItem(CollectBlockType.ChocolateJail);
        SoundSFX.PlayCap(SFXIndex.ChocolateJailRemove);
        Shatter();
        Game.DecreaseCollect(CollectBlockType.ChocolateJail, countPrevValue: false);
        StartBusy(Wait.Then(ReleaseDelay, () => Leave()));
    }

    public override void PlayIdleAnimation(AnimationController.IdleAnimationType type, AnimationProperty prop) => PlayIdleInTurn(prop);
}
