namespace Ostrevel.Game;

public static partial class Kit
{
    private const float LineHeight = 1.4f;

    public static Label Text(string key, TextStyle style, float width, float? height = null)
    {
        var label = Label.Create("", style, width, height ?? style.Size * LineHeight);
        if (key != "")
        {
            // Localised now and not at its start, so that code which opens a screen may write over it.
            label.Named(key).Text = key;
            label.Node.Add(new LocalizingText { StringKey = key }).Refresh();
        }

        return label;
    }

    public static Label Paragraph(string key, float width = 480, int lines = 3, float size = 26) => Text(key, Lettering.Body(size), width, size * LineHeight * lines);

    public static Label Heading(string key, float width = 480, float size = 26) => Text(key, Lettering.Strong(size) with { Color = Palette.Caramel }, width);

    /// <summary>A white, outlined figure or word that is not from the sheets.</summary>
    public static Label Number(string text, float size, float width, Tone tone = Tone.Berry) =>
        Label.Create(text, Lettering.Outlined(size, tone), width, size * LineHeight);

    /// <summary>A small disc with a count on it; its label is the result's <c>GetInChildren</c>.</summary>
    public static Node Badge(string text, Tone tone = Tone.Berry, float size = 40) =>
        Image.Create($"UI/Button/Round{tone}", size).Named("Badge").With(Number(text, size * 0.48f, size * 0.74f, tone).At(0, size * 0.02f));
}
