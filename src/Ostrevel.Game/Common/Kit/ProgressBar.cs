/*
 * Resizes and shifts a filling inside its track each time the value is set.
 */
namespace Ostrevel.Game;

/// <summary>A bar that fills from the left.</summary>
public sealed class ProgressBar(Node filling) : Component
{
    private const float Rim = 3;

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            var full = Node.Size - new Vector2(2 * Rim);
            // The filling starts as a square, not at zero width. A 206 by 26 bar has 200 by 20
            // inside: 0.5 gives width 110 at x -45, which keeps the left edge at -100.
            var width = float.Lerp(full.Y, full.X, field);
            filling.Sized(width, full.Y).At((width - full.X) / 2, 0).SetActive(field > 0);
        }
    }

    public static ProgressBar Create(float width, float height = 28, Tone tone = Tone.Go)
    {
        var filling = Image.Create($"UI/Bar/{tone}").Hidden();
        return Image.Create("UI/Bar/Track", width, height).With(filling).Node.Add(new ProgressBar(filling));
    }
}
