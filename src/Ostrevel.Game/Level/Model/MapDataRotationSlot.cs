namespace Ostrevel.Game;

/// <summary>A square region that turns about its centre.</summary>
public sealed class MapDataRotationSlot : MapDataRegion
{
    public int centerX, centerY, size;
    public bool isClockwork = true;

    /// <summary>The size is even, so the centre is the lower left corner of its cell.</summary>
    public bool isGrid;

    protected override (int Left, int Top, int Width, int Height) Area =>
        (centerX - size / 2, centerY + size / 2 - (isGrid ? 1 : 0), size, size);

    public bool IsTriggerOnGamePlay() => isTrigger;

    public string GetJsonFormat() => $"{centerX}{centerY}:{size}{(isClockwork ? 'C' : 'R')}";
}
