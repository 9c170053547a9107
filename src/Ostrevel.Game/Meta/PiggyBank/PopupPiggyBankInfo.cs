/*
 * Explains the piggy bank in a dialog of three pictures with localised texts, laid out by the
 * inherited Steps, above an OK button.
 */
namespace Ostrevel.Game;

/// <summary>How the piggy bank works: play, fill it, open it.</summary>
public sealed class PopupPiggyBankInfo : PopupExplanation
{
    protected override Node BuildView() => Kit.Dialog("PIGGY_BANK_TITLE", OnEventClose,
    [
        Steps(
            Cloth.Sky,
            ("Shops/PiggyBank/Normal1", PopupParts.Localised("PIGGY_BANK_INFO_1")),
            ("Shops/PiggyBank/Full2", PopupParts.Localised("PIGGY_BANK_INFO_2")),
            ("Shops/PiggyBank/Full3", PopupParts.Localised("PIGGY_BANK_INFO_3"))),
        Kit.Button("BUTTON_OK", Tone.Go, OnEventOK),
    ], spacing: 12).At(0, ShopParts.BelowBar);
}
