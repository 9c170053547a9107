namespace Ostrevel.Game;

// The background laid over the board while a popup stands in front of the level. A dialog is narrower than a wide
// board, which would otherwise show beside it in strips, cut off by its frame.
public sealed partial class CPanelGameUI
{
    private const float VeilSeconds = 0.2f;

    private Image boardVeil = null!;

    private Node BoardVeil()
    {
        boardVeil = Kit.Picture(null, Screen.Width, Screen.Height);
        boardVeil.Node.Named("BoardVeil").OnLayer(SortingLayer.Overlay).Faded(0).Hidden();
        return boardVeil.Node;
    }

    private bool IsVeilSettled()
    {
        var veiled = PopupManager.Instance.CurrentPopup is not null && GameMain.main.Exists();
        var veil = boardVeil.Node;
        if (veil.Alpha != (veiled ? 1 : 0) || veil.ActiveSelf != veil.Alpha > 0)
            return false;
        return !veil.ActiveSelf || (boardVeil.Sprite == GameMain.main.ImageBG.Sprite && boardVeil.Color == GameMain.main.ImageBG.Color
            && veil.LocalScale == GameMain.main.ImageBG.Node.LocalScale && veil.Camera == Camera.Main);
    }

    private void FollowPopups()
    {
        var veiled = PopupManager.Instance.CurrentPopup is not null && GameMain.main.Exists();
        var veil = boardVeil.Node;
        veil.Alpha = Math.Clamp(veil.Alpha + (veiled ? 1 : -1) * World.Time.UnscaledDelta / VeilSeconds, 0, 1);
        veil.SetActive(veil.Alpha > 0);
        if (veil.ActiveSelf)
        {
            veil.Camera = Camera.Main;
            (boardVeil.Sprite, boardVeil.Color, veil.LocalScale) = (GameMain.main.ImageBG.Sprite, GameMain.main.ImageBG.Color, GameMain.main.ImageBG.Node.LocalScale);
        }
    }
}
