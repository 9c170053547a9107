/*
 * Follows the game from scene to scene and checks what is destroyed, what is kept and what the
 * cover hides meanwhile. A change starts with LoadScene or ReloadGameScene and then needs frames
 * to finish, which AwaitScene or a loop of steps provides. MapData.main has to hold a level before
 * the game scene is loaded, so the tests set it first. The tests of pictures swap in
 * TextureRecorder, which notes the textures prepared during one rendering and the set that a
 * change asks to keep.
 */
namespace Ostrevel.Tests;

public sealed class SceneChangeTests
{
    [Fact]
    public void A_level_is_entered_restarted_and_left_with_nothing_left_behind()
    {
        using var app = TestApp.InLobby();
        var lobby = app.Scenes.CurrentScene;
        MapData.main = new MapData(1);

        app.Scenes.LoadScene(SceneType.Game, SceneChangeEffect.PaintRoller);
        app.AwaitScene(SceneType.Game);
        var firstTry = app.Scenes.CurrentScene;
        Assert.False(lobby.Exists());
        Assert.Null(BuildUpManager.cachedAssetbundle);
        Assert.False(UIManager.Instance.IsActiveCoinCurrencyMenuLayer);

        app.Scenes.ReloadGameScene();
        app.AwaitScene(SceneType.Game);
        Assert.False(firstTry.Exists());
        // The reload does not count as a scene of its own: the old scene is still the lobby, not
        // the game.
        Assert.Equal(SceneType.Lobby, app.Scenes.OldSceneType);
        Assert.Single(app.World.FindAll<SceneGame>());

        app.Scenes.LoadScene(SceneType.Lobby, SceneChangeEffect.Curtain);
        app.AwaitScene(SceneType.Lobby);
        Assert.Empty(app.World.FindAll<SceneGame>());
        Assert.Single(app.World.FindAll<EpisodePrefab>());
        // The pools stay when the level goes, and coming back must not add a second set.
        Assert.Single(app.World.Roots, root => root.Name == SceneList.GamePool);
        Assert.Equal(GlobalSetting.FPS, Time.TargetFrameRate);
    }

    [Fact]
    public void A_settled_lobby_has_loaded_the_pools_of_a_level_which_the_level_does_not_load_again()
    {
        using var app = TestApp.InLobby();
        // The pools are loaded after the lobby has appeared, so it needs this second before they
        // can be expected.
        app.Run(1);
        Assert.Single(app.World.Roots, root => root.Name == SceneList.GamePool);

        MapData.main = new MapData(1);
        app.Scenes.LoadScene(SceneType.Game, SceneChangeEffect.PaintRoller);
        app.AwaitScene(SceneType.Game);
        Assert.Single(app.World.Roots, root => root.Name == SceneList.GamePool);
    }

    [Fact]
    public void A_level_is_built_a_part_a_frame_behind_a_cover_that_stays_until_it_is_whole()
    {
        using var app = TestApp.InLobby();
        var lobby = app.Scenes.CurrentScene;
        MapData.main = new MapData(1);
        (string Part, Func<bool> IsDone)[] parts =
        [
            ("the lobby is left", () => !lobby.Exists()),
            ("the scene is built", () => app.World.FindAll<SceneGame>().Any()),
            ("the board is laid", () => BoardManager.main.OrNull()?.slotGroup.Exists() == true),
            ("the level opens", () => app.Popups.CurrentPopupType == PopupType.PopupGameMessageStart),
        ];

        app.Scenes.LoadScene(SceneType.Game, SceneChangeEffect.PaintRoller);
        var doneIn = new Dictionary<string, int>();
        // The limit of 300 frames ends the loop if a part never gets done; that part is then
        // reported as -1 below.
        for (var frame = 0; doneIn.Count < parts.Length && frame < 300; frame++)
        {
            app.Step();
            // Checked in each frame up to the one in which the last part is done, so a cover that
            // lifts early fails at once and names the frame.
            Assert.True(app.Scenes.sceneChangeLoading.IsLive, $"The cover is gone in frame {frame}, with {doneIn.Count} of the parts done.");
            foreach (var (part, isDone) in parts)
            {
                // TryAdd keeps the first frame in which a part was done, as a finished part is
                // found done again in later frames.
                if (isDone())
                    doneIn.TryAdd(part, frame);
            }
        }

        var frames = parts.Select(part => doneIn.GetValueOrDefault(part.Part, -1)).ToList();
        Assert.DoesNotContain(-1, frames);
        // The frames must strictly rise: 3, 5, 9, 12 passes, while 3, 5, 5, 12 fails because two
        // parts shared a frame.
        Assert.True(frames.Zip(frames.Skip(1)).All(pair => pair.First < pair.Second), $"Each part in a later frame than the one before: {string.Join(", ", frames)}.");
    }

    [Fact]
    public void During_a_change_other_changes_and_the_back_key_are_ignored()
    {
        using var app = new TestApp();
        // The tap starts the change to the lobby, and the two calls below fall into it. Had either
        // been obeyed, the app would not end up in the lobby.
        app.Tap(app.BootToTitle().GameStartButton);

        app.Scenes.LoadScene(SceneType.Game, SceneChangeEffect.Color);
        app.Scenes.ReloadGameScene();
        app.RunUntil(() => app.Scenes.CurrentSceneType == SceneType.Lobby);
        // Pressed as soon as the lobby is the current scene, before the change has run its course.
        // The five seconds after it would bring out a late effect, such as quitting.
        app.Press(Key.Escape);
        app.Run(5);

        Assert.IsType<SceneLobby>(app.Scenes.CurrentScene);
        Assert.False(app.World.HasQuit);
    }

    [Fact]
    public void A_kept_scene_comes_back_as_it_was_even_if_its_show_fails()
    {
        // The show of FaultyScene throws on purpose, which the app has to tolerate here.
        using var app = new TestApp { AllowsFaults = true };
        // The usual boot is skipped, so the scenes are registered and the player is loaded by hand
        // before the first change.
        SceneList.Register(Templates.Scenes);
        app.Player.Load();
        var editor = new Node().Add(new FaultyScene { DontDestroyAtSceneChange = true });
        app.Scenes.SetFirstMapToolSet(editor);
        MapData.main = new MapData(1);

        app.Scenes.LoadScene(SceneType.Game, SceneChangeEffect.Color);
        app.AwaitScene(SceneType.Game);
        // The reload makes sure that the kept scene is still remembered after a second change, not
        // just the first.
        app.Scenes.ReloadGameScene();
        app.AwaitScene(SceneType.Game);
        // Asking for the coin layer has no effect during a test play from the editor, as the check
        // below shows.
        UIManager.Instance.SetCoinCurrencyMenuLayer(true);
        Assert.True(app.Scenes.IsEditorTestPlay);
        Assert.False(editor.IsLive);
        Assert.False(UIManager.Instance.IsActiveCoinCurrencyMenuLayer);

        app.Scenes.LoadScene(SceneType.MapTool, SceneChangeEffect.Color);
        app.AwaitScene(SceneType.MapTool);
        Assert.Same(editor, app.Scenes.CurrentScene);
        Assert.True(editor.IsLive);
        // The failed show must not leave the cover standing over the scene.
        Assert.False(app.Scenes.sceneChangeLoading.IsLive);
    }

    private sealed class FaultyScene : SceneClass
    {
        public override Routine OnSceneShow()
        {
            // Waiting a frame first makes the failure come in the middle of the show, when the
            // routine is resumed, and not at its first step.
            yield return Wait.Frame;
            throw new InvalidOperationException("The show fails.");
        }
    }

    [Fact]
    public void A_change_lets_go_of_the_pictures_of_the_popups_it_closed_before_its_cover_is_drawn()
    {
        var renderer = new TextureRecorder();
        using var app = TestApp.InLobby(ports: new Ports { Renderer = renderer }.WithBuiltInServer());
        // Closes whatever greeted the player, so that the pictures noted next belong to the lobby
        // itself.
        app.Popups.CloseAllPopup(false);
        app.Run(1);
        var lobby = renderer.ShownBy(app.World);

        app.Popups.Open(PopupType.PopupPiggyBank);
        app.Run(1);
        // What is drawn with the popup open but not without it; pictures that the lobby shares
        // with it do not count.
        var popupOnly = renderer.ShownBy(app.World).Except(lobby).ToList();
        app.Popups.CloseAllPopup(false);
        app.Run(1);

        MapData.main = new MapData(1);
        app.Scenes.LoadScene(SceneType.Game, SceneChangeEffect.PaintRoller);
        // No frame has run since LoadScene, so the set was handed over within that call, before
        // the cover could be drawn.
        Assert.NotNull(renderer.Kept);
        Assert.Superset(lobby.ToHashSet(), renderer.Kept.ToHashSet());
        // One released picture is enough here, while those of the lobby must all be kept, as the
        // cover closes over it.
        Assert.Contains(popupOnly, texture => !renderer.Kept.Contains(texture));
    }

    [Fact]
    public void A_cover_draws_from_none_of_the_pictures_of_the_other_cover()
    {
        var renderer = new TextureRecorder();
        using var app = TestApp.InLobby(ports: new Ports { Renderer = renderer }.WithBuiltInServer());
        app.Popups.CloseAllPopup(false);
        app.Run(1);
        MapData.main = new MapData(1);

        var paint = CoverOf(SceneType.Game, SceneChangeEffect.PaintRoller);
        // The first change has to be over before the next begins, since a change asked for during
        // another is ignored.
        app.AwaitScene(SceneType.Game);
        app.Run(1);
        var curtain = CoverOf(SceneType.Lobby, SceneChangeEffect.Curtain);

        Assert.NotEmpty(paint);
        Assert.NotEmpty(curtain);
        Assert.Empty(paint.Intersect(curtain));

        // What a cover shows, halfway closed, beside the scene that it covers.
        HashSet<Texture> CoverOf(SceneType next, SceneChangeEffect effect)
        {
            // Taken before the change, so that the pictures of the scene beneath are subtracted
            // and those of the cover remain.
            var before = renderer.ShownBy(app.World);
            app.Scenes.LoadScene(next, effect);
            app.Run(0.7f);
            return [.. renderer.ShownBy(app.World).Except(before)];
        }
    }

    private sealed class TextureRecorder : NullRenderer
    {
        private readonly HashSet<Texture> shown = [];

        public IReadOnlySet<Texture>? Kept { get; private set; }

        public HashSet<Texture> ShownBy(World world)
        {
            // Starts afresh for each rendering and returns a copy, so an earlier result does not
            // change when the set is cleared again.
            shown.Clear();
            world.Render();
            return [.. shown];
        }

        public override void Prepare(Texture texture) => shown.Add(texture);

        public override void KeepOnly(IReadOnlySet<Texture> textures) => Kept = textures;
    }
}
