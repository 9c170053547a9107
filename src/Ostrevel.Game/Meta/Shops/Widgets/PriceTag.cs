namespace Ostrevel.Game;

/// <summary>The buy button of a discounted product, with the former price struck out beside or above it.</summary>
public sealed class PriceTag(Label textOrgPrice, SkinnedButton buttonBuy) : Component
{
    public SkinnedButton ButtonBuy { get; } = buttonBuy;

    public static PriceTag Wide(Action onBuy) => Create(Kit.Button("", Tone.Go, onBuy, 250).Having(Animator.Playing(PopupParts.Beckoning)), Palette.Brown, Kit.Row);

    public static PriceTag Stacked(Action onBuy) => Create(Kit.Button("", Tone.Go, onBuy, 200, 64), Palette.Cream, (parts, _) => Kit.Column(parts, spacing: 0));

    /// <summary>With no <paramref name="saleRate"/> there is no former price.</summary>
    public void Show(IAPManager.StoreProductType product, int saleRate = 0)
    {
        ButtonBuy.Label!.Text = IAPManager.Instance.GetShownPrice(product);
        textOrgPrice.Text = saleRate > 0 ? IAPManager.GetOrgPriceByDiscount(IAPManager.Instance.GetProduct(product), saleRate) : "";
        textOrgPrice.Node.SetActive(textOrgPrice.Text != "");
    }

    private static PriceTag Create(SkinnedButton button, Color ink, Func<IEnumerable<Node?>, float, Node> arrange)
    {
        var stroke = Fill.Create(Color.Hex(0xf5304f), 2).Sized(116, 2.5f).Rotated(9);
        var formerPrice = Kit.Text("", Lettering.Strong(26) with { Color = ink }, 130, 32).With(stroke);
        return arrange([formerPrice, button.Named("Buy")], 14).Add(new PriceTag(formerPrice, button));
    }
}
