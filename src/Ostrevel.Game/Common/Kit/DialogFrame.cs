namespace Ostrevel.Game;

/// <summary>The parts of a <see cref="Kit.Dialog"/> that its owner may want.</summary>
public sealed class DialogFrame(Label? title, Button? closeButton) : Component
{
    public Label? Title { get; } = title;

    public Button? CloseButton { get; } = closeButton;
}
