using System.Security.Cryptography;
using System.Text;
using Ostrevel.Autoplay;
using Ostrevel.Game.Editor;

namespace Ostrevel.Tools;

/// <summary>
/// The eyes of a script that plays the game in its window. It changes nothing, and logs a line whenever the view has changed:
/// <c>Sees: scene=Lobby popup=PopupNone Play=470,-290 ...</c>, with <c>swipe=x,y,x,y</c> on the player's turn, <c>drop=x,y,x,y</c> for a build
/// and <c>Built_3=x,y</c> for each built object of the lobby's scenery, which a press reopens.
/// In the editor it adds each cell's place, as <c>Cell_3_4</c>, and a digest of the level on show; in a level, its moves, its goals and the cells with rock candy.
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

        foreach (var control in World.FindAll<Control>().Where(control => Input.HitTest(control.Node.ScreenPosition)?.IsWithin(control) == true))
            yield return $"{control.Node.Name.Replace(' ', '_')}={Text(control.Node.ScreenPosition)}";

        if (scene == SceneType.MapTool)
            yield return EditorView(MapToolManager.Instance);

        if (World.FindAll<BuildButtonEvent>().Find(button => button.IsOpen) is { } build)
            yield return $"drop={Text(build.ObjDragIcon.ScreenPosition)},{Text(build.ObjTarget.ScreenPosition)}";

        if (scene == SceneType.Lobby && popup == PopupType.PopupNone && BuildUpManager.Instance.episodePrefab is { } scenery)
        {
            foreach (var built in BuiltView(scenery))
                yield return built;
        }

        if (scene == SceneType.Game && ControlAssistant.AcceptsSwap && GameMain.main.IsBoardAtRest() && GameMain.main.FindMoves().Any())
        {
            var swipe = new AutoPlayer(seed: GameMain.main.MoveCount).Choose();
            var (x, y) = swipe.From;
            yield return $"swipe={Cell(x, y)},{Cell(x + Utils.SideOffsetX(swipe.Side), y + Utils.SideOffsetY(swipe.Side))}";
            yield return LevelView();
        }
    }

    private static string EditorView(MapToolManager editor) => string.Join(' ',
    [
        $"message={editor.Message.Replace(' ', '_')}",
        $"unsaved={(editor.unsavedChanges.IsDirty ? "yes" : "no")}",
        $"shown={Digest(UnsavedChanges.TextOf(editor.Level))}",
        .. editor.SlotsInfo.Select(slot => $"Cell_{slot.boardPosition.x}_{slot.boardPosition.y}={Text(slot.objParent.ScreenPosition)}"),
    ]);

    /// <summary>Equal for equal levels, in any process, so that a script can tell whether two editors show the same.</summary>
    private static string Digest(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..12];

    private static IEnumerable<string> BuiltView(EpisodePrefab scenery) => scenery.listDatas
        .Where(data => data.index != BuildUpManager.CleanUp && data.target is not null && BuildUpManager.GetSavedBuildIndex(BuildUpManager.EpisodeNo, data.index) > 0)
        .Select(data => $"Built_{data.index}={Text(Camera.Main.WorldToScreen(data.target!.Position))}");

    private string LevelView()
    {
        var goals = MapData.main.collectBlocks.Where(goal => goal.count > 0).Select(goal => $"{goal.blockType}:{goal.count}");
        var rockCandy = World.FindAll<Slot>().Where(slot => slot.IsExistRockCandy()).Select(slot => $"{slot.x}_{slot.y}").Order();
        return $"moves={GameMain.main.MoveCount} goals={string.Join(',', goals)} rock-candy={string.Join(',', rockCandy)}";
    }

    private static string Cell(int x, int y) => Text(Camera.Main.WorldToScreen(BoardManager.main.GetSlotPosition(x, y)));

    private static string Text(Vector2 point) => $"{(int)point.X},{(int)point.Y}";
}
