namespace Ostrevel.Game;

/// <summary>The Halloween dress of the season's popups.</summary>
public static class SeasonParts
{
    public static readonly Color Pumpkin = Color.Hex(0xff8c1f);
    public static readonly Color Dusk = Color.Hex(0x1d0a38);

    /// <summary>A dialog at night, with cobwebs in its corners and lanterns at its foot. The title may name the event.</summary>
    public static DialogFrame Dialog(string titleKey, Action onClose, IEnumerable<Node?> rows)
    {
        var dialog = Kit.Dialog("", onClose, rows, spacing: 8).At(0, -58);
        dialog.Title!.Text = SeasonEventData.GetConvertedLocalizingString(titleKey);
        dialog.Node.Require<Image>().Sprite = "Shops/Halloween/Frame";
        ShopParts.DyeRibbon(dialog, Pumpkin);
        Kit.Picture("Shops/Halloween/Web").Unarranged().At(Anchors.TopLeft, 96, -96).Under(dialog).Node.SetAsFirstSibling();
        return dialog.With(
            Kit.Picture("Shops/Halloween/Bats").Unarranged().At(Anchors.TopLeft, 6, -22).Rotated(24).Having(Animator.Playing(PopupParts.Floating)),
            Kit.Picture("Shops/Halloween/Lanterns").Unarranged().At(Anchors.BottomLeft, 14, 52),
            Kit.Picture("Shops/Halloween/Candles").Unarranged().At(Anchors.BottomRight, -14, 58));
    }

    /// <summary>Running text that may name the event and its coin.</summary>
    public static Label Paragraph(string key, float width, int lines, float size = 24)
    {
        var text = Kit.Paragraph("", width, lines, size);
        (text.Text, text.Style) = (SeasonEventData.GetConvertedLocalizingString(key), text.Style with { Color = Palette.Cream });
        return text;
    }

    public static Image Coin(float size) => Kit.Picture("UI/Item/SeasonEventCoin", size).Having(new ChangeSpriteSeasonEventCoin());
}
