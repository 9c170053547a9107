namespace Ostrevel.Game;

/// <summary>Shades the label on its node from one colour at the top to another at the bottom.</summary>
public sealed class Gradient : Component
{
    private Color topColor = Color.White;
    private Color bottomColor = Color.Black;

    /// <summary>Below a half it pulls the top toward the bottom's colour; above, the bottom toward the top's.</summary>
    public float Offset { get; init; } = 0.5f;

    public void ChangeColor(Color topColor, Color bottomColor)
    {
        (this.topColor, this.bottomColor) = (topColor, bottomColor);
        Shade();
    }

    protected override void OnEnable() => Shade();

    private void Shade()
    {
        var label = Node.Require<Label>();
        label.Style = label.Style with { Color = Color.Lerp(bottomColor, topColor, Offset + 0.5f), BottomColor = Color.Lerp(topColor, bottomColor, 1.5f - Offset) };
    }
}
