namespace Ostrevel.Game;

/// <summary>
/// A piece of the board. It keeps the level controller's <c>gravity</c> and <c>matching</c> counters in step with
/// what it is doing, and puts them right when it returns to its pool, whatever it was in the middle of.
/// </summary>
public partial class Chip : AnimationObject
{
    public static readonly Vector2 baseScale = new(1.1f);

    /// <summary>The weight of a piece in a hint, by <see cref="powerId"/>.</summary>
    private static readonly ImmutableArray<int> Potentials = [1, 7, 12, 5];

    public ChipType chipType;
    public int id = PieceColor.None;
    public int powerId;

    /// <summary>The holder of the cell that it belongs to, which it may still be falling toward.</summary>
    public SlotForChip? parentSlot;

    /// <summary>It may fall, be handed on and be matched.</summary>
    public bool canMove = true;

    /// <summary>Rises with each swap; a match makes its special piece where this is highest.</summary>
    public int movementID;

    public SwapDiagonalType swapDirection;
    public bool isLockOnCrowMove;
    public MagicalCrow? targetAttakMagicCrow;

    private float mutekiDurationTime;
    private float mutekiSetTime;

    public Slot? Slot => parentSlot?.slot;

    private readonly BusyState matchingState = new(Busy.Matching);
    private readonly BusyState movingState = new(Busy.Gravity);

    /// <summary>In a running crush.</summary>
    public bool IsMatching
    {
        get => matchingState.IsOn;
        set => matchingState.Set(value, this, Game);
    }

    /// <summary>Invulnerable: the board's crush passes it over.</summary>
    public bool IsMuteki { get; private set; }

    /// <summary>The controller of the level that it was spawned in.</summary>
    protected GameMain Game { get; private set; } = null!;

    protected static BoardManager Board => BoardManager.main;

    public static int GetPotential(int i) => Potentials.ElementAtOrDefault(i);

    public int GetPotential() => GetPotential(powerId);

    public bool IsMatchable()
    {
        if (id < 0 || destroing || isCombineBomb || !canMove || !Game.Exists())
            return false;
        if (Game.gravity == 0)
            return true;
        if (parentSlot is null || move || velocity != 0 || !IsAtCell)
            return false;

        foreach (var side in Utils.straightSides)
        {
            var isAboutToFill = parentSlot[side] is { gravity: true } near && !near.GetShadow() && near.GetChip() is null;
            if (isAboutToFill)
                return false;
        }

        return true;
    }

    /// <summary>Leaves its cell. A cell that holds another piece by now keeps that one.</summary>
    public void ParentRemove()
    {
        if (parentSlot?.chip == this)
            parentSlot.chip = null;
        parentSlot = null;
    }

    public void Swap(Side side)
    {
        if (parentSlot?[side] is { } neighbour)
            AnimationAssistant.main.SwapTwoItem(this, neighbour.GetChip(), side);
    }

    /// <summary>Makes it invulnerable until the time is up or the board is still, whichever comes first.</summary>
    public void SetMutekiTime(float sec) => (IsMuteki, mutekiDurationTime, mutekiSetTime) = (true, 0, sec);

    protected override void OnSpawn()
    {
        Game = GameMain.main;
        (movementID, velocity) = (0, 1);
        move = canMove = true;
        destroing = isCandyMix = isCombineBomb = isCollected = isLockOnCrowMove = false;
        clickEnd = 0;
        targetAttakMagicCrow = null;
        Node.LocalScale = baseScale;
        ShowSprites(true);
        StopBounceEffect();
    }

    /// <summary>A crush that broke off would hold the board busy for ever: the piece leaves as the crush would have made it.</summary>
    protected override void OnRoutineFailed()
    {
        if (IsMatching || destroing)
            ReturnToPool();
    }

    /// <summary>A piece destroyed with its board, as when a level is left, keeps nothing busy.</summary>
    protected override void OnDestroy() => move = IsMatching = false;

    protected override void OnDespawn()
    {
        EndCreateEffect();
        ParentRemove();
        move = IsMatching = false;
        (IsMuteki, mutekiDurationTime, mutekiSetTime) = (false, 0, 0);
        swapDirection = SwapDiagonalType.None;
    }

    protected override void OnUpdate()
    {
        if (!Game.Exists())
            return;

        Fall();
        if (IsMuteki)
            CountMutekiTime();
    }

    protected void ReturnToPool() => PoolManager.PoolGameBlocks.Despawn(Node);

    private void CountMutekiTime()
    {
        if (mutekiDurationTime < mutekiSetTime && !Game.CanIMatch())
            mutekiDurationTime += Time.Delta;
        else
            IsMuteki = false;
    }
}
