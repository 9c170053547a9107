/*
 * Waits until a movable piece rests on its cell and the target is empty, then leaves the move
 * itself to AnimationAssistant. The target is looked up once, at start, and marked, and
 * SlotGravity's scan for shadow ends a column at a marked cell that has no obstacle.
 */
namespace Ostrevel.Game;

/// <summary>Sends the piece that comes to rest on its cell to another cell.</summary>
public sealed class SlotTeleport : Component
{
    private const float delay = 0.15f;

    /// <summary>Targets are numbered from 1, in rows of this length.</summary>
    private const int IdsPerRow = 12;

    public int targetID;

    private Slot slot = null!;
    private Slot? target;
    private double lastTime = double.NegativeInfinity;

    /// <summary>
    /// Id 14 gives x 1 and y 1, from 13 % 12 and 13 / 12.
    /// </summary>
    public static BoardPosition ConvertIDtoPosition(int id) => new((id - 1) % IdsPerRow, (id - 1) / IdsPerRow);

    protected override void OnStart()
    {
        slot = Node.Require<Slot>();
        var (x, y) = ConvertIDtoPosition(targetID);
        target = BoardManager.main.GetSlot(x, y);
        target?.teleportTarget = true;
    }

    protected override void OnUpdate()
    {
        if (target == null || target.GetChip() != null || slot.block != null || !BoardManager.main.LetsPiecesFall)
            return;
        if (slot.GetChip() is not { canMove: true } chip || !chip.Node.Position.IsAt(Node.Position) || Time.Now < lastTime + delay)
            return;

        lastTime = Time.Now;
        AnimationAssistant.main.TeleportChip(chip, target);
    }
}
