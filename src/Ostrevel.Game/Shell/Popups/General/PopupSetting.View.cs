/*
 * Builds the settings dialog and keeps the nodes that change after building. Open fills the two
 * small-print labels and picks the exit or the quit button, OnEnable sets the toggles from the
 * player's settings, and OnUpdate keeps the login text current.
 */
namespace Ostrevel.Game;

public sealed partial class PopupSetting
{
    /// <summary>
    /// The rows add up to this width: 244 + 12 + 244 for login and support, 338 + 6 + 156 for the
    /// small print and the copy button.
    /// </summary>
    private const float InnerWidth = 500;

    /// <summary>
    /// A mute toggle: on means silent, so the handlers and OnEnable negate the stored setting.
    /// </summary>
    private Toggle ToggleSoundBGMButton = null!;
    private Toggle ToggleSoundEffectButton = null!;
    private Label socialLabel = null!;
    /// <summary>
    /// Shares one box with buttonQuit. Open shows this one in the lobby and the other in a game, so
    /// the two do not overlap.
    /// </summary>
    private Node buttonHome = null!;
    private Node buttonQuit = null!;
    private Label deviceID = null!;
    private Label DebugBuildVersion = null!;

    protected override Node BuildView()
    {
        var social = Kit.Button("POPUP_SETTING_LOG_IN", Tone.Sky, OnPressButtonFacebook, 244, 74);
        socialLabel = social.Label!;
        return Kit.Dialog("POPUP_SETTING_TITLE", OnEventClose,
        [
            Kit.Well(InnerWidth, 148, Kit.Row(
            [
                Switch(ToggleSoundBGMButton = Kit.MuteToggle("UI/Glyph/Music", OnToggleSoundBGMButton), "POPUP_SETTING_MUSIC"),
                Switch(ToggleSoundEffectButton = Kit.MuteToggle("UI/Glyph/Sound", OnToggleSoundEffectButton), "POPUP_SETTING_SOUND"),
            ])),
            Kit.Row([social, Kit.Button("POPUP_SETTING_SUPPORT", Tone.Sky, OnPressSupport, 244, 74)], spacing: 12),
            Kit.Box(InnerWidth, 74,
                buttonHome = Kit.Button("POPUP_SETTING_EXIT_GAME", Tone.Warning, OnPressTitle, 320, 74),
                buttonQuit = Kit.Button("POPUP_SETTING_QUIT_LEVEL", Tone.Warning, OnPressGameQuit, 320, 74)),
            Kit.Row(
            [
                Kit.Column([deviceID = SmallPrint(), DebugBuildVersion = SmallPrint()], spacing: 0),
                Kit.Button("POPUP_SETTING_COPY", Tone.Sky, OnPressCopyToClipboard, 156, 58),
            ], spacing: 6),
        ], spacing: 14).At(0, -20);
    }

    private static Node Switch(Toggle toggle, string key) => Kit.Column([toggle, Kit.Heading(key, 180, 22)], spacing: 2);

    private static Label SmallPrint() => Kit.Text("", Lettering.Body(17) with { Wrap = false, Color = Palette.Caramel }, 338);
}
