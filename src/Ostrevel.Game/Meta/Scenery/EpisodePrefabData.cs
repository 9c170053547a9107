namespace Ostrevel.Game.KZBuildUp;

/// <summary>One buildable object of a scenery. Object 0 is the clean-up, and has no target.</summary>
public sealed partial class EpisodePrefabData
{
    public const int VariantCount = 3;

    public int index;

    /// <summary>The node whose sprite renderer shows the object.</summary>
    public Node? target;

    /// <summary>The place of the build button, in the scenery's units.</summary>
    public Vector2 buttonPosition;

    /// <summary>Shown while the object is unbuilt.</summary>
    public Sprite? baseImage;
    public Sprite?[] images = new Sprite?[VariantCount];
    public Sprite?[] icons = new Sprite?[VariantCount];
    public EpisodeObjectData table = new();

    public Sprite? ShownImage => target?.Get<SpriteRenderer>()?.Sprite;

    public void SetBaseImage() => Show(baseImage);

    /// <summary>Shows variant 1, 2 or 3; any other number does nothing.</summary>
    public void ChangeImage(int toIndex)
    {
        if (images.ElementAtOrDefault(toIndex - 1) is { } variant)
            Show(variant);
    }

    public string GetName() => World.Current.Ports.Device.Language switch
    {
        SystemLanguage.Japanese => table.Ja,
        SystemLanguage.Korean => table.Ko,
        _ => table.En,
    };

    private void Show(Sprite? sprite) => target.OrNull()?.Get<SpriteRenderer>()?.Sprite = sprite;
}
