namespace Ostrevel.Game;

public enum LayoutType
{
    None,
    Logout_NoFreeLife_NotFullLife,
    Logout_NoFreeLife_FullLife,
    Logout_FreeLife_NotFullLife,
    Logout_FreeLife_FullLife,
    Login_NoFreeLife_NotFullLife,
    Login_NoFreeLife_FullLife,
    Login_FreeLife_NotFullLife,
    Login_FreeLife_FullLife,
    Max,
}

/// <summary>A part's place (x, y) and size (z, w) in one layout; all zero leaves it where it is.</summary>
public sealed record PopupLayout(LayoutType type, Node obj, Vector4 posAndScale);

// For popups that arrange the same parts in several ways.
public abstract partial class Popup
{
    protected readonly List<Node> layoutObjects = [];

    private readonly List<PopupLayout> layouts = [];

    public void SetLayout(LayoutType type, Node obj, Vector4 posAndScale) => layouts.Add(new PopupLayout(type, obj, posAndScale));

    public void ChangeLayout(LayoutType type)
    {
        layoutObjects.ForEach(part => part.SetActive(false));
        foreach (var (_, part, box) in layouts.Where(layout => layout.type == type))
        {
            part.SetActive(true);
            if (box != Vector4.Zero)
                part.At(box.X, box.Y).Sized(box.Z, box.W);
        }
    }
}
