namespace Ostrevel.Game;

// A piece changes cells at once; here its picture catches up.
public partial class Chip : ITellsWhenNeeded
{
    public const float velocityLimit = 1000;
    public const float acceleration = 2000;

    /// <summary>A piece nearer to its cell than this slips onto it without counting as a fall.</summary>
    private const float SlightestFall = 0.1f;

    private const float StartVelocity = 2;

    public static readonly Vector2 dropScale = new(1.05f, 1.2f);

    public float velocity;

    /// <summary>In motion: from its spawn, or from the start of a fall, until it lands.</summary>
    public bool move
    {
        get => movingState.IsOn;
        private set => movingState.Set(value, this, Game);
    }

    private bool IsAtCell => parentSlot is null || Node.Position.IsAt(parentSlot.Node.Position);

    private bool CanFall => !(destroing || isCombineBomb || !canMove || !(Game.isPlaying || Game.isGameResult) || Game.doingStartCameraTween || !Game.CanIGravity());

    /// <summary>A piece is needed while it may fall, is yet to land or stop, or counts down its shield.</summary>
    public double SecondsUntilNeeded() =>
        Game.Exists() && (IsMuteki || (CanFall && (!IsAtCell || move || velocity != 0))) ? 0 : double.PositiveInfinity;

    private void Fall()
    {
        if (!CanFall)
            return;

        if (!IsAtCell)
            FallToward(parentSlot!);
        else if (move)
            Land();
        else
            velocity = 0;
    }

    private void FallToward(SlotForChip holder)
    {
        var (lastPosition, cell) = (Node.Position, holder.Node.Position);
        if (!move && Vector2.Distance(lastPosition, cell) > SlightestFall)
            (move, velocity, Node.LocalScale) = (true, StartVelocity, dropScale);

        var frameTime = World.Time.Delta;
        velocity = Math.Min(velocity + acceleration * frameTime, velocityLimit);
        var step = velocity * frameTime;
        var position = new Vector2(Snap(lastPosition.X, cell.X, step), Snap(lastPosition.Y, cell.Y, step));
        if (position.IsAt(cell))
        {
            Node.Position = cell;
            if (holder.slot.slotGravity is { Enabled: true } gravity)
                gravity.GravityReaction();
            if (IsAtCell)
                return;

            // Handed on: it flows through the cell without touching down.
            (position, cell) = (lastPosition, parentSlot!.Node.Position);
        }

        var moveVector = new Vector2(Math.Sign(cell.X - position.X), Math.Sign(cell.Y - position.Y));
        Node.Position = position + moveVector.Normalized() * step;
    }

    private static float Snap(float value, float target, float step) => Math.Abs(value - target) < step ? target : value;

    private void Land()
    {
        (move, velocity, Node.LocalScale) = (false, 0, baseScale);
        SetBoundEffect();
    }
}
