/*
 * Ends a test play as won, lost or quit and checks the report shown once the editor's scene is
 * back. Moves and score are set on GameMain directly, so the expected text does not depend on
 * play.
 */
namespace Ostrevel.Tests;

public sealed class TestPlayReturnTests
{
    /// <summary>A move has been made in each, so that a quit would ask in a level of the game.</summary>
    [Theory]
    [InlineData("won", "Won: 4 moves left · score 1,234 · ")]
    [InlineData("lost", "Lost: 0 moves left · score 1,234 · ")]
    [InlineData("quit", "")]
    public void The_editor_shows_how_a_test_play_ended_and_a_quit_asks_nothing(string ending, string shown)
    {
        using var editor = TestEditor.Open();
        PopupManager.Instance.CloseAllPopup(false);
        editor.Tap("Play");
        editor.RunUntil(() => GameMain.main is { isPlaying: true });
        editor.Run(1);
        PopupManager.Instance.CloseAllPopup(false);
        (GameMain.main.usedMoveCount, GameMain.main.Score, GameMain.main.MoveCount) = (1, 1234, ending == "lost" ? 0 : 4);

        // A loss needs no call: the move count of 0 set above ends that play.
        if (ending == "won")
            GameMain.main.ResultGameWin();
        else if (ending == "quit")
            editor.Taps("Options", "POPUP_SETTING_QUIT_LEVEL");
        editor.AwaitScene(SceneType.MapTool);

        Assert.StartsWith(shown, editor.Editor.testPlayReport.Text);
        // StartsWith accepts any text for an empty prefix, so this check proves that a quit leaves
        // no report.
        Assert.Equal(shown == "", editor.Editor.testPlayReport.Text == "");
        Assert.False(editor.Shows("lose a heart"));
    }
}
