/*
 * Draws regions over the board, and place and remove buttons while its menu is open. Subclasses
 * supply both sets of nodes, and Refresh replaces all children with new ones, so any change to the
 * map or the menu's settings must be followed by Refresh. Layer must be assigned before the first
 * Offer.
 */
namespace Ostrevel.Game.Editor;

/// <summary>Buttons over the board that place and remove regions. They are offered while the regions' sub-menu is open.</summary>
public abstract class RegionOverlay : Component
{
    private const float ButtonSide = 26;

    private bool isOffering;

    /// <summary>The toggle that shows or hides the overlay.</summary>
    public Toggle Layer { get; set; } = null!;

    protected static MapBoardData Map => MapToolManager.Instance.Map;

    public Node Build() => new Node(GetType().Name).Having(this);

    public void Offer(bool on)
    {
        isOffering = on;
        // Offering switches the layer on, but its end leaves the layer as it is, so regions can
        // stay visible after the menu closes.
        Layer.Value |= on;
        Refresh();
    }

    public void Refresh()
    {
        Node.DestroyChildren();
        Node.With(Regions());
        if (isOffering)
            Node.With(Buttons());
    }

    /// <summary>
    /// Sized in cells less 4 in each direction, which leaves a small gap between neighbouring
    /// regions.
    /// </summary>
    protected static Node Area(Vector2 centre, int width, int height, Color color) =>
        Fill.Create(color.WithAlpha(0.4f), ToolKit.Corner).Sized(new Vector2(width, height) * MapToolSlot.Pitch - new Vector2(4)).At(centre);

    protected abstract IEnumerable<Node> Regions();

    protected abstract IEnumerable<Node> Buttons();

    protected Node RegionButton(string name, Vector2 place, bool isSelected, Action onClick) =>
        Image.Create(isSelected ? "UI/Button/RoundBerry" : "UI/Button/RoundGo", ButtonSide).Named(name).At(place)
            .With(Image.Create(isSelected ? "UI/Glyph/Minus" : "UI/Glyph/Plus", ButtonSide / 2))
            .Having(new Button(() =>
            {
                // The map changes first, so that the refresh draws the result; the refresh also
                // destroys the button that was clicked.
                onClick();
                Refresh();
            }));
}
