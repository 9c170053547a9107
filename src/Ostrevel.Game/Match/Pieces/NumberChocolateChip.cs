/*
 * A chocolate taken from the pool gets its colour and number through Initialize, which also picks
 * its picture. When crushed, it stops moving, plays the click reaction briefly, then shows its
 * effect, releases the next number and counts towards the goal.
 */
namespace Ostrevel.Game;

/// <summary>A numbered chocolate that has been released. It matches by its colour, and its crush releases the next number.</summary>
public sealed class NumberChocolateChip : Chip
{
    private const float CrushSeconds = 0.1f;

    public int inOrder;

    public required SpriteRenderer spriteRenderer { get; init; }

    public void Initialize(int id, int inOrder)
    {
        (this.id, this.inOrder) = (id, inOrder);
        spriteRenderer.Sprite = PieceArt.Number(id, inOrder);
    }

    public override Routine DestroyChipFunction()
    {
        (canMove, IsMatching) = (false, true);
        aniController?.SetTrigger(PieceMotions.ClickTrigger);
        yield return Wait.Seconds(CrushSeconds);

        Fx.Play(PieceTemplates.ChocolateCrush, Node.Position, seconds: 1);
        Game.ActiveNumberChocolate(inOrder + 1);
        Game.DecreaseCollect(CollectBlockType.NumberChocolate, true);
        // Comes last, as the steps above still use this piece's position and number.
        ReturnToPool();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        chipType = ChipType.NumberChocolate;
    }
}
