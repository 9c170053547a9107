namespace Ostrevel.Game;

/// <summary>A region that shuttles between a start and a target; both name its top left cell.</summary>
public sealed class MapDataMovingSlot : MapDataRegion
{
    public int startX, startY, targetX, targetY, width, height;

    /// <summary>The region is at its target and moves back next.</summary>
    public bool isMoveReverse { get; set; }

    protected override (int Left, int Top, int Width, int Height) Area =>
        isMoveReverse ? (targetX, targetY, width, height) : (startX, startY, width, height);

    public override void InitForGamePlay()
    {
        isMoveReverse = false;
        base.InitForGamePlay();
    }

    public string GetJsonFormat() => $"{startX}{startY}{targetX}{targetY}:{width}{height}";
}
