namespace Ostrevel.Game;

/// <summary>A jam jar that fills with every hit. Once full, it waits for the end of the turn and turns pieces to its colour.</summary>
public sealed partial class CandyFactory : Obstacle
{
    private const int CreateCount = 3;
    private const int SpewCandyCount = 3;
    private const float SettleSeconds = 0.1f;
    private const float DropInterval = 0.1f;
    private const float MinHesitation = 0.01f;
    private const float MaxHesitation = 0.1f;
    private const float SpreadEffectSeconds = 1.9f;

    private int dropCount;
    private bool dropsOneByOne;

    /// <summary>The colour of the jam, and of the pieces that it makes.</summary>
    public required int SpewCandyID { get; init; }

    /// <summary>The hits that the jar still needs.</summary>
    public int needCreateCandyCount
    {
        get;
        private set
        {
            field = value;
            Body.Sprite = Picture(SpewCandyID, CreateCount - value);
        }
    } = CreateCount;

    /// <summary>False from the start of an explosion to its end.</summary>
    public bool completeBombCandyFactory { get; private set; } = true;

    public override bool EnableBoosterCandyPack => false;

    public override bool CanBeCrushedByNearSlot() => true;

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (AcceptHit())
            CrushedByNearSlot();
    }

    public void SpewCandyByBooster(Booster.BoosterType boosterType)
    {
        if (boosterType is Booster.BoosterType.Hammer or Booster.BoosterType.CandyPack)
            Explode(isExplode: true, beInterval: boosterType == Booster.BoosterType.Hammer);
    }

    private void CrushedByNearSlot()
    {
        if (Game.isGameResult || needCreateCandyCount == 0)
            return;

        Slosh();
        SoundSFX.PlayCap(SFXIndex.JamDrop);
        if (--needCreateCandyCount == 0)
            Explode(isExplode: false, beInterval: false);
    }

    /// <summary>A booster on a jar that is already full makes its one explosion the stronger kind.</summary>
    private void Explode(bool isExplode, bool beInterval)
    {
        (dropCount, dropsOneByOne) = (isExplode ? 2 * SpewCandyCount : SpewCandyCount, beInterval);
        needCreateCandyCount = 0;
        Trigger(FullTrigger);
        if (completeBombCandyFactory)
            StartRoutine(SpreadJam());
    }

    private Routine SpreadJam()
    {
        completeBombCandyFactory = false;

        // The turn waits for a full jar; one whose spewing broke off starts filling again, or the turn would never end.
        try
        {
            // The cascade of its own drops can fill the jar again.
            while (needCreateCandyCount == 0)
            {
                yield return Wait.Until(() => Game.canBombCandyFactory);
                yield return Utils.WaitFor(Game.CanIWait, SettleSeconds);
                yield return Utils.WaitFor(Game.CanISpewCandyFactory, SettleSeconds);
                yield return Spew();
                needCreateCandyCount = CreateCount;
                yield return Utils.WaitFor(Game.CanIWait, SettleSeconds);
            }
        }
        finally
        {
            if (needCreateCandyCount == 0)
                needCreateCandyCount = CreateCount;
            completeBombCandyFactory = true;
        }

        Game.SetBestMovesNull();
    }

    private Routine Spew()
    {
        Trigger(SpewTrigger);
        using var spewing = Game.Hold(Busy.Spewing);
        var targets = OpenCells().Where(cell => !cell.isSafeObs && cell.GetChip() is { } piece && piece.id != SpewCandyID && !IsGoalPiece(piece)).ToList();
        yield return Wait.Seconds(Rng.Rules.Range(MinHesitation, MaxHesitation));

        Utils.Shuffle(targets);
        RoutineHandle? lastDrop = null;
        foreach (var target in targets.Take(dropCount))
        {
            lastDrop = StartRoutine(ThrowJamDrop(target));
            if (dropsOneByOne)
                yield return Wait.Seconds(DropInterval);
        }

        yield return lastDrop;
    }

    private Routine ThrowJamDrop(Slot targetSlot)
    {
        var target = targetSlot.Node.Position;
        yield return Lob(Show(SpawnStringEffectType.JamShootRed + SpewCandyID, Node.Position), target);

        Show(SpawnStringEffectType.JamSpreadRed + SpewCandyID, target, SpreadEffectSeconds);
        SoundSFX.PlayCap(SFXIndex.JamDrop);

        // An earlier drop may have set off a cascade, so the cell can hold anything by now.
        if (targetSlot.GetChip() is not { canMove: true, destroing: false, isCombineBomb: false } old || IsGoalPiece(old))
            yield break;
        Board.GetNewSimpleChip(targetSlot.x, targetSlot.y, target, SpewCandyID);
        PoolManager.PoolGameBlocks.Despawn(old);
    }
}
