namespace Ostrevel.Game;

/// <summary>The ways in which the game writes.</summary>
public static class Lettering
{
    /// <summary>Running text: brown on cream.</summary>
    public static TextStyle Body(float size = 26) => new(size, Palette.Brown) { Wrap = true };

    /// <summary>A small heading or a figure on cream.</summary>
    public static TextStyle Strong(float size = 28) => new(size, Palette.Brown) { Heavy = true };

    /// <summary>Titles and numbers: white, outlined in the dark of a tone.</summary>
    public static TextStyle Outlined(float size, Tone tone = Tone.Berry) =>
        new(size, Color.White) { Heavy = true, Outline = Math.Max(2, size / 10), OutlineColor = Palette.Outline(tone), Drop = size / 14 };
}
