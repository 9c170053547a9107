using Ostrevel.Autoplay;

namespace Ostrevel.Tools;

/// <summary>
/// The eyes of a script that plays the game in its window. It changes nothing, and logs a line whenever the view has changed:
/// <c>Sees: scene=Lobby popup=PopupNone Play=470,-290 ...</c>, with <c>swipe=x,y,x,y</c> on the player's turn and <c>drop=x,y,x,y</c> for a build.
/// </summary>
public sealed class Guide : Component
{
    private const float GlanceSeconds = 0.25f;

    protected override void OnStart() => StartRoutine(Watch());

    private Routine Watch()
    {
        var told = "";
        while (true)
        {
            yield return Wait.Seconds(GlanceSeconds);
            var view = string.Join(' ', View());
            if (view != told)
                Log.Info($"Sees: {told = view}");
        }
    }

    private IEnumerable<string> View()
    {
        var (scene, popup) = (SceneControlManager.Instance.CurrentSceneType, PopupManager.Instance.CurrentPopupType);
        yield return $"scene={scene} popup={popup} level={PlayerDataManager.Instance.CurrentLevelNo}";
        if (Input.IsBlocked)
            yield break;

        foreach (var button in World.FindAll<Button>().Where(button => Input.HitTest(button.Node.ScreenPosition)?.IsWithin(button) == true))
            yield return $"{button.Node.Name.Replace(' ', '_')}={Text(button.Node.ScreenPosition)}";

        if (World.FindAll<BuildButtonEvent>().Find(button => button.IsOpen) is { } build)
            yield return $"drop={Text(build.ObjDragIcon.ScreenPosition)},{Text(build.ObjTarget.ScreenPosition)}";

        if (scene == SceneType.Game && ControlAssistant.AcceptsSwap && GameMain.main.IsBoardAtRest() && GameMain.main.FindMoves().Any())
        {
            var swipe = new AutoPlayer(seed: GameMain.main.MoveCount).Choose();
            var (x, y) = swipe.From;
            yield return $"swipe={Cell(x, y)},{Cell(x + Utils.SideOffsetX(swipe.Side), y + Utils.SideOffsetY(swipe.Side))}";
        }
    }

    private static string Cell(int x, int y) => Text(Camera.Main.WorldToScreen(BoardManager.main.GetSlotPosition(x, y)));

    private static string Text(Vector2 point) => $"{(int)point.X},{(int)point.Y}";
}
