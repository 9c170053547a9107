/*
 * Fills one goal entry in which a check mark and a count share a single place; OnCreate makes the
 * three parts, so it must have run before SetData uses them.
 */
namespace Ostrevel.Game;

/// <summary>A goal on the game-over popup: its icon, and how many of how many are missing.</summary>
public sealed class CollectBlockByGameOver : Component
{
    public Image ImageTarget = null!;
    public Label TextTargetCount = null!;
    public Node ObjCheck = null!;

    public static CollectBlockByGameOver Create() => new Node("Goal").Sized(116, 112).Add<CollectBlockByGameOver>();

    public void SetData(CollectBlockType collectType, int remainCount, int targetCount, Sprite targetSprite)
    {
        Node.Name = $"{collectType}";
        ImageTarget.Sized(targetSprite.Size).Sprite = targetSprite;
        UpdateTargetCount(remainCount, targetCount);
    }

    public void UpdateTargetCount(int remainCount, int targetCount)
    {
        // The target alone chooses between check and count. With 3 and 10 the text reads a red 3
        // before /10, and a target of 0 or less shows the check instead.
        ObjCheck.SetActive(targetCount <= 0);
        TextTargetCount.Node.SetActive(targetCount > 0);
        TextTargetCount.Text = $"<color=#ff0000ff>{remainCount} </color>/{targetCount}";
    }

    protected override void OnCreate() => Node.With(
        ImageTarget = Kit.Picture(null).At(0, 18),
        TextTargetCount = Label.Create("", Lettering.Strong(26), 116, 36).At(0, -36),
        ObjCheck = Kit.Picture("Level/Hud/check", 44).At(0, -36).Hidden());
}
