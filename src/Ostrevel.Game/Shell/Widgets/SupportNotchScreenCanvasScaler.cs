namespace Ostrevel.Game;

/// <summary>
/// On a screen at least twice as tall as it is wide, changes the balance of width and height by which its canvas fits
/// the screen. Canvases here are laid out at the screen's own size, so the balance is kept on this component.
/// </summary>
public sealed class SupportNotchScreenCanvasScaler(float matchWidthOrHeight) : Component
{
    private const float TallScreenAspect = 2.0f;

    /// <summary>How a camera fits the screen: it keeps its height.</summary>
    private const float CameraMatch = 1;

    public bool SupportOrientation;
    public bool isNotchScreen;
    public bool isPortraitView;

    /// <summary>The balance for a tall screen: 0 fits the width, 1 the height.</summary>
    public float matchWidthOrHeight = matchWidthOrHeight;

    /// <summary>The balance that the canvas had before this component started.</summary>
    public float orgMathWidthOrHeight { get; private set; }

    /// <summary>The balance by which the canvas fits the screen now.</summary>
    public float CanvasMatchWidthOrHeight { get; private set; } = CameraMatch;

    protected override void OnStart()
    {
        orgMathWidthOrHeight = CanvasMatchWidthOrHeight;
        if (Screen.Size.Y / Screen.Size.X >= TallScreenAspect)
            CanvasMatchWidthOrHeight = matchWidthOrHeight;
    }
}
