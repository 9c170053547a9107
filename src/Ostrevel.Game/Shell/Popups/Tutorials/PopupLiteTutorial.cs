/*
 * Open fills the box and the labels that BuildView leaves empty, so the view must exist before
 * Open touches them.
 */
namespace Ostrevel.Game;

/// <summary>Teaches one rule, with a small board on which the move is played over and over.</summary>
public sealed class PopupLiteTutorial : Popup
{
    private Label TextTutorialTitle = null!;
    private Label TextTutorialDesc = null!;
    private Node page = null!;

    public void Open(int tutorialIndex)
    {
        BaseOpen();
        // The board of an earlier opening would otherwise stay beneath the new one.
        page.DestroyChildren();
        page.With(LessonBoard.Create(Lesson.All[tutorialIndex]));
        // Lessons count from 0 and the text keys from 1: index 0 reads TUTORIAL_TITLE_1.
        TextTutorialTitle.Text = PopupParts.Localised($"TUTORIAL_TITLE_{tutorialIndex + 1}");
        TextTutorialDesc.Text = PopupParts.Localised($"TUTORIAL_DESC_{tutorialIndex + 1}");
    }

    protected override Node BuildView()
    {
        var dialog = Kit.Dialog("", OnEventClose,
        [
            page = Kit.Box(560, 250),
            TextTutorialDesc = Kit.Paragraph("", 580, size: 25),
            Kit.Button("TUTORIAL_BUTTON", Tone.Go, OnEventClose),
        ], spacing: 10);
        TextTutorialTitle = dialog.Title!;
        return dialog.At(0, -14);
    }
}
