/*
 * Runs the bag through waiting, shooting, being stunned and collapsing. Each between-turn pass
 * calls ShotChocolate, which either uses up a stun or counts towards the next shot. Hits and the
 * hammer can also come during a shot; they then set just a flag, and ShotChocolate acts on it
 * afterwards. The fields shotCoroutine and mObjCrushedEffect tell whether a shot is running or the
 * stunned look is worn, and so which animation may start.
 */
namespace Ostrevel.Game;

/// <summary>Throws a chocolate jail every few turns. A hit stuns it for a turn; only the hammer stops it for good.</summary>
public sealed partial class PastryBag : Obstacle
{
    private const float StunStartSeconds = 0.583f;
    private const float StunEndSeconds = 0.15f;
    private const float CollapseSeconds = 0.833f;
    /// <summary>From the middle of its cell to where the bag stands on its tray.</summary>
    private static readonly Vector2 PosOffset = new(1.7f, 10);

    /// <summary>The passes to wait between two shots.</summary>
    public int makeTurnCount = 1;

    /// <summary>As the level gives it; a shot throws one jail whatever it says.</summary>
    public int makeChocolateCount = 1;

    /// <summary>
    /// Passes waited since the last shot; passes lost to a stun are not counted.
    /// </summary>
    private int currentTurnCount;
    private Node? mObjCrushedEffect;
    private RoutineHandle? shotCoroutine;
    private RoutineHandle? stunRoutine;

    public bool isCrushed { get; private set; }

    public bool isStunned { get; private set; }

    public override bool EnableBoosterHammer => !isCrushed;

    public override bool EnableBoosterCandyPack => false;

    protected override Vector2 BodyOffset => PosOffset;

    public override void Initialize()
    {
        base.Initialize();
        aniType = AnimationController.IdleAnimationType.PastryBag;
    }

    /// <summary>
    /// The hammer is left to CrushByBooster, and a second hit before the next pass adds nothing.
    /// </summary>
    public override void BlockCrush(int fromCrushId, int subId)
    {
        Crush();
        if (BoosterMagicHammer.isMagicHammerUsing || isStunned || isCrushed)
            return;

        isStunned = true;
        // During a shot, or with the stunned look still on, the flag alone is set, so the next
        // pass is lost without a new animation.
        if (shotCoroutine is null && mObjCrushedEffect is null)
            stunRoutine = StartRoutine(Stun());
    }

    public void CrushByBooster(Booster.BoosterType boosterType)
    {
        if (boosterType != Booster.BoosterType.Hammer || isCrushed)
            return;

        isCrushed = true;
        // If a shot is running, ShotChocolate starts the collapse once it ends, so that the two do
        // not animate the body together.
        if (shotCoroutine is null)
            StartRoutine(Collapse());
    }

    /// <summary>The bag's part of a between-turn pass.</summary>
    public Routine ShotChocolate()
    {
        if (isCrushed || IsDestroyed)
            yield break;
        if (isStunned)
        {
            // Clears the flag but leaves the stunned look on; Recover takes it off in the next
            // pass that is not stunned.
            isStunned = false;
            yield break;
        }

        yield return StartBusy(Recover());
        // With makeTurnCount 1 the first pass compares 0 < 1 and waits, the second compares 1 < 1
        // and shoots. With 0 it shoots in every pass that gets here.
        if (currentTurnCount++ < makeTurnCount)
            yield break;

        currentTurnCount = 0;
        yield return shotCoroutine = StartBusy(Shoot());
        // Must be cleared before the collapse and later hits, which read null as no shot running.
        shotCoroutine = null;
        if (isCrushed)
            StartRoutine(Collapse());
    }

    public override void PlayIdleAnimation(AnimationController.IdleAnimationType type, AnimationProperty prop) =>
        Trigger(AnimationController.IdleAnimationName);

    private Routine Stun()
    {
        SoundSFX.PlayCap(SFXIndex.PastryBagStun);
        yield return Act(SpawnStringEffectType.PastryBagStunStart, StunStartSeconds);
        mObjCrushedEffect = Wear(SpawnStringEffectType.PastryBagStunLoop);
    }

    private Routine Recover()
    {
        // The looping effect is set only at the end of Stun, so checking for it earlier could miss
        // it and leave it on.
        if (stunRoutine is { IsDone: false })
            yield return stunRoutine;
        if (mObjCrushedEffect is null)
            yield break;

        Dismiss(ref mObjCrushedEffect);
        yield return Act(SpawnStringEffectType.PastryBagStunEnd, StunEndSeconds);
        ShowBody(true);
    }

    /// <summary>
    /// Takes off any stunned look first, then leaves the crushed picture on for good.
    /// </summary>
    private Routine Collapse()
    {
        yield return Recover();
        yield return Act(SpawnStringEffectType.PastryBagDamaged, CollapseSeconds);
        Wear(SpawnStringEffectType.PastryBagCrushed);
    }
}
