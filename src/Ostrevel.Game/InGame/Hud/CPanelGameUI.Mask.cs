namespace Ostrevel.Game;

// The mask that covers all but the board with the background, so that rows which scroll in and out are not seen.
public sealed partial class CPanelGameUI
{
    /// <summary>Half the extent of a full board.</summary>
    public const float MaskBoardOffsetValue = 312;

    private Node ObjBGMask = null!;
    private Image ImageBGMask = null!;

    public enum GameCameraMaskingType
    {
        Quorvale,
        Digging,
    }

    /// <summary>Makes the mask for the board as it lies now. The shape is what it covers.</summary>
    public Shape InitGameCameraMasking(GameCameraMaskingType type)
    {
        // It lies in the world, where it shakes with the background and stays under the board's frame.
        ObjBGMask.OnLayer(SortingLayer.Default).Ordered(BoardOrder.DiggingMask).Camera = Camera.Main;
        var centre = BoardManager.main.slotGroup!.Position;
        var window = type == GameCameraMaskingType.Digging
            ? Rect.Around(centre, new Vector2(2 * MaskBoardOffsetValue))
            : Rect.Around(centre with { Y = 0 }, new Vector2(Screen.Height));
        return ObjBGMask.Require<Mask>().Shape = new Shape([Corners(Node.LocalRect), Corners(window)]);
    }

    public void EnableGameCameraMasking(GameCameraMaskingType type)
    {
        if (ObjBGMask.Require<Mask>().Shape is null)
            InitGameCameraMasking(type);
        ImageBGMask.Node.LocalScale = GameMain.main.ImageBG.Node.LocalScale;
        ObjBGMask.SetActive(true);
    }

    public void DisableGameCameraMasking() => ObjBGMask.SetActive(false);

    private bool IsMaskSettled() =>
        !ObjBGMask.ActiveSelf || (ImageBGMask.Sprite == GameMain.main.ImageBG.Sprite && ImageBGMask.Color == GameMain.main.ImageBG.Color);

    protected override void OnLateUpdate()
    {
        FollowPopups();

        // The background may still be brightening after a booster.
        if (ObjBGMask.ActiveSelf)
            (ImageBGMask.Sprite, ImageBGMask.Color) = (GameMain.main.ImageBG.Sprite, GameMain.main.ImageBG.Color);
    }

    private static Vector2[] Corners(Rect rect) => [rect.Min, new(rect.Max.X, rect.Min.Y), rect.Max, new(rect.Min.X, rect.Max.Y)];
}
