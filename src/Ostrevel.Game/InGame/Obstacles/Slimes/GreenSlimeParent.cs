/*
 * Keeps the state of the slime's source and plays its stun, recovery and death. A crush starts
 * Stun, which clears CanBreeding and leaves a looping effect on the block. Recover takes that
 * effect off, called from Breed or from Die. The hammer starts Die, after which the slime neither
 * breeds nor reacts to hits.
 */
namespace Ostrevel.Game;

/// <summary>Spreads slime after every turn. A hit stuns it for a turn; only the hammer kills it.</summary>
public sealed partial class GreenSlimeParent : Obstacle
{
    private const float StunStartSeconds = 0.167f;
    private const float StunEndSeconds = 0.333f;
    private const float DeathSeconds = 0.417f;

    private bool isEffecting;
    /// <summary>
    /// Set while the stun loop is worn; null means that there is nothing to recover from.
    /// </summary>
    private Node? objCrushedEffect;

    /// <summary>Cleared by a stun or by the loss of a child: the next breeding is then skipped.</summary>
    public bool CanBreeding { get; set; } = true;

    public bool isCrushed { get; private set; }

    public override bool EnableBoosterHammer => !isCrushed;

    public override bool EnableBoosterCandyPack => false;

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (!BoosterMagicHammer.isMagicHammerUsing && !isCrushed && !isEffecting && objCrushedEffect is null)
            StartRoutine(Stun());
    }

    public void CrushByBooster(Booster.BoosterType boosterType)
    {
        if (boosterType == Booster.BoosterType.Hammer && !isCrushed)
            StartRoutine(Die());
    }

    private Routine Stun()
    {
        (CanBreeding, isEffecting) = (false, true);
        SoundSFX.PlayCap(SFXIndex.GreenSlimeParentHit);
        yield return Act(SpawnStringEffectType.GreenSlimeParentStunStart, StunStartSeconds);

        SoundSFX.PlayCap(SFXIndex.GreenSlimeParentStun);
        objCrushedEffect = Wear(SpawnStringEffectType.GreenSlimeParentStunLoop);
        // Cleared after objCrushedEffect is set, so one of the two blocks a second stun at each
        // moment from the first sound to the recovery.
        isEffecting = false;
    }

    private Routine Recover()
    {
        if (objCrushedEffect is null)
            yield break;

        Dismiss(ref objCrushedEffect);
        yield return Act(SpawnStringEffectType.GreenSlimeParentStunEnd, StunEndSeconds);
        ShowBody(true);
    }

    private Routine Die()
    {
        // Set before the recovery is awaited, so that breeding, crushes and a second hammer are
        // refused while it plays.
        isCrushed = true;
        yield return Recover();

        SoundSFX.PlayCap(SFXIndex.GreenSlimeParentHit);
        yield return Act(SpawnStringEffectType.GreenSlimeParentDeathStart, DeathSeconds);
        // The body stays hidden and the block does not leave, so the dead slime goes on holding
        // its cell.
        Wear(SpawnStringEffectType.GreenSlimeParentDeathLoop);
    }
}
