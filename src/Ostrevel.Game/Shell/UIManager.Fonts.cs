namespace Ostrevel.Game;

// The lettering that screens share.
public sealed partial class UIManager
{
    /// <summary>Running text, as labels are written unless they choose otherwise.</summary>
    public TextStyle FontDefault => Lettering.Body();

    /// <summary>The same in every language: the renderer finds the face for each script.</summary>
    public TextStyle GetLocalizeFont() => FontDefault;
}
