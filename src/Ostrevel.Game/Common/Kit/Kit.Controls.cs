namespace Ostrevel.Game;

public static partial class Kit
{
    /// <summary>A pill with a text. Its node is named by the key.</summary>
    public static SkinnedButton Button(string key, Tone tone, Action? onClick, float width = 240, float height = 82)
    {
        var label = Text(key, Lettering.Outlined(height * 0.38f, tone), width - 44, height * 0.62f);
        return Button(label, tone, onClick, width, height).Named(key);
    }

    /// <summary>A pill with anything on it, such as a row of a coin and a price.</summary>
    public static SkinnedButton Button(Node content, Tone tone, Action? onClick, float width = 240, float height = 82) =>
        SkinnedButton.Create("UI/Button/", tone, new Vector2(width, height), content.At(0, height * 0.075f), onClick);

    /// <summary>A disc with a sign from "UI/Glyph", or any other icon. Its node is named by the icon's key.</summary>
    public static SkinnedButton IconButton(Sprite icon, Tone tone, Action? onClick, float size = 84) =>
        SkinnedButton.Create("UI/Button/Round", tone, new Vector2(size), Image.Create(icon, size * 0.58f).At(0, size * 0.01f), onClick).Named(icon.Key);

    /// <summary>Makes any picture or card a button that swells under the pointer and sinks when pressed.</summary>
    public static Button Pressable(Node content, Action? onClick) =>
        new Node(content.Name).Sized(content.Size).Add(new Button(onClick)).With(content).Having(new PressFeel(content));

    /// <summary>A disc with an icon, which turns grey and is struck through while the toggle is on.</summary>
    public static Toggle MuteToggle(Sprite icon, Action<bool> onChange, float size = 96)
    {
        var disc = Image.Create("UI/Button/RoundSky", size);
        var slash = Fill.Create(Palette.Berry, size * 0.04f).Sized(size * 0.72f, size * 0.085f).Rotated(45).Hidden();
        var toggle = new Node(icon.Key).Sized(size, size).Add<Toggle>().With(disc.With(Image.Create(icon, size * 0.58f), slash)).Having(new PressFeel(disc));
        toggle.Shown += muted =>
        {
            disc.Sprite = muted ? "UI/Button/RoundDisabled" : "UI/Button/RoundSky";
            slash.Node.SetActive(muted);
        };
        toggle.Changed += onChange;
        return toggle;
    }
}
