/*
 * Shows a row of five stars, a text and one button beside a happy figure. The button closes the
 * popup first, then asks for the rating through Android's in-app review where that is enabled, or
 * else through the store page.
 */
namespace Ostrevel.Game;

/// <summary>Asks the player to rate the game.</summary>
public sealed class PopupRating : Popup
{
    /// <summary>
    /// From left to right, mirrored around the large upright star in the middle, so the row forms
    /// an arch.
    /// </summary>
    private static readonly (float Size, float Y, float Tilt)[] Stars = [(80, -16, 20), (96, 4, 10), (116, 14, 0), (96, 4, -10), (80, -16, -20)];

    public void OnPressRating()
    {
        OnEventClose();
        if (UIManager.Instance.IsEnableAndroidInAppReview())
            UIManager.Instance.LaunchAndroidInAppReview();
        else
            WebLink.Open(UIManager.StoreURL);
    }

    protected override Node BuildView()
    {
        var dialog = Kit.Dialog("POPUP_RATING_TITLE", OnEventClose,
        [
            Kit.Row(Stars.Select(star => Kit.Box(star.Size, 136, Listed(Kit.Picture("Pieces/Plain/yellow", star.Size * 1.1f).At(0, star.Y).Rotated(star.Tilt)))), spacing: 2),
            Kit.Paragraph("POPUP_RATING_DESC"),
            Kit.Button("POPUP_RATING_BUTTON", Tone.Go, OnPressRating, 300),
        ], spacing: 10).Node.At(0, -20);
        return Kit.Box(Screen.Width, Screen.Height, PopupParts.FigureBeside(dialog, -1, new MainCharInPopup { Expression = "HAPPY" }), dialog);
    }
}
