namespace Ostrevel.Engine;

public sealed partial class Node
{
    /// <summary>
    /// What few nodes have set: the screens' nodes that are anchored, fill their parents, lay out their children or
    /// clip them. Kept apart, so that the thousands of nodes that a board's effects are built of ahead of play carry
    /// no room for it; a node makes it when one of these is first set.
    /// </summary>
    private RareSettings? rare;

    private RareSettings Rare => rare ??= new RareSettings();

    private sealed class RareSettings
    {
        public Vector2 Anchor;
        public Vector2? FillMargin;
        public Layout? Layout;
        public Mask? Mask;
    }
}
