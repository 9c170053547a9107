namespace Ostrevel.Game;

/// <summary>A button with a lip in one of the kit's tones. It brightens under the pointer and greys when it cannot be pressed.</summary>
public sealed class SkinnedButton : Button
{
    private const float Brightening = 0.16f;
    private const float GlideSeconds = 0.1f;

    private readonly string skinPrefix;
    private readonly Image skin;
    private readonly Image shine;

    private SkinnedButton(string skinPrefix, Image skin, Image shine, Action? onClick)
        : base(onClick)
    {
        (this.skinPrefix, this.skin, this.shine) = (skinPrefix, skin, shine);
        StateChanged += state =>
        {
            Dress();
            shine.KillTweens();
            shine.TweenFade(state == ControlState.Hovered ? Brightening : 0, GlideSeconds).SetUnscaled();
        };
    }

    /// <summary>What moves when the button is pressed; hang badges on it.</summary>
    public Node Face => skin.Node;

    /// <summary>The first label on the button.</summary>
    public Label? Label => Face.GetInChildren<Label>(includeInactive: true);

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            Dress();
        }
    }

    internal static SkinnedButton Create(string skinPrefix, Tone tone, Vector2 size, Node content, Action? onClick)
    {
        var skin = Image.Create(null).Filling();
        var shine = Image.Create(null).Filling().Faded(0);
        shine.Blend = Blend.Add;
        var node = new Node("Button").Sized(size).With(skin.With(shine, content));
        return node.Add(new SkinnedButton(skinPrefix, skin, shine, onClick) { Tone = tone }).Having(new PressFeel(skin));
    }

    private void Dress()
    {
        var shown = Interactable ? Tone : Tone.Disabled;
        skin.Sprite = shine.Sprite = $"{skinPrefix}{shown}";
        if (Label is { Style.Outline: > 0 } label)
            label.Style = label.Style with { OutlineColor = Palette.Outline(shown) };
    }
}
