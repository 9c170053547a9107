namespace Ostrevel.Game;

/// <summary>The colour of the cloth on which goods are laid out.</summary>
public enum Cloth
{
    Sky,
    Berry,
    Mint,
    Night,
}

/// <summary>The furniture that shops and offers share.</summary>
public static class ShopParts
{
    /// <summary>A dialog that stands here leaves the currency bar free.</summary>
    public const float BelowBar = -52;

    private static readonly AnimationClip Wobbling = new AnimationClip(2.2f, loop: true).Track("", Channel.Rotation, -3, 3, -3).Track("", Channel.Scale, 1, 1.05f, 1);

    public static Node Stand(Cloth cloth, float width, float height, params IEnumerable<Node?> children) =>
        Kit.Picture($"Shops/Trim/{cloth}", width, height).Named("Stand").With(children);

    /// <summary>A product's picture in a pool of light; its <see cref="Image"/> is <paramref name="picture"/>.</summary>
    public static Node Spotlit(Image picture) => Kit.Box(picture.Node.Size.X, picture.Node.Size.Y, Kit.Picture("Shops/Trim/Spotlight", picture.Node.Size.X), picture);

    /// <summary>A large picture that floats in its glory on a stand of its own.</summary>
    public static Node Stage(Cloth cloth, float width, float height, Image picture) =>
        Stand(cloth, width, height, PopupParts.Glory(Math.Min(width, height) * 1.1f), picture.Having(Animator.Playing(PopupParts.Floating)));

    /// <summary>A starburst that tells of a discount. Returns the label, whose parent is the burst.</summary>
    public static Label SaleTag(float size, out Node burst)
    {
        var text = Kit.Text("", Lettering.Outlined(size * 0.21f, Tone.Berry) with { Wrap = true }, size * 0.64f, size * 0.62f);
        burst = Kit.Picture("Shops/Trim/Burst", size).Named("Sale").Rotated(10).Having(Animator.Playing(Wobbling)).With(text.At(0, size * 0.02f));
        return text;
    }

    /// <summary>A clock on a coloured pill. Returns the label, whose parent is the pill.</summary>
    public static Label Timer(Color color, out Image pill)
    {
        var text = Kit.Text("", Lettering.Strong(24) with { Color = Color.White }, 132).At(20, 1);
        pill = Kit.Picture("Shops/Trim/Pill", 196, 48).Named("Timer").With(Kit.Picture("UI/Glyph/Clock", 34).At(-70, 0), text);
        pill.Color = color;
        return text;
    }

    /// <summary>Gives a dialog's title ribbon a colour of its own.</summary>
    public static void DyeRibbon(DialogFrame dialog, Color color)
    {
        var title = dialog.Title!;
        var ribbon = title.Node.Parent!.Require<Image>();
        (ribbon.Sprite, ribbon.Color) = ("Shops/Trim/Ribbon", color);
        title.Style = title.Style with { OutlineColor = Color.Lerp(color, Palette.Night, 0.65f) };
    }

    /// <summary>An item's icon with a count at its foot.</summary>
    public static Node Goods(ServerItemIndex item, string count, float size) => Kit.Box(size, size,
        Kit.Picture(UIManager.Instance.GetServerRewardItemTypeSprite(item), size).Named("Item").At(0, size * 0.08f),
        Kit.Number(count, Math.Max(18, size * 0.33f), size * 1.15f).Named("Text").At(0, -size * 0.36f));

    /// <summary>A text from the sheets, with its numbered places filled.</summary>
    public static string Filled(string key, params object[] values) => string.Format(PopupParts.Localised(key), values);
}
