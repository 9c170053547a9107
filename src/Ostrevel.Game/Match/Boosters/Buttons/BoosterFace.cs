/*
 * Builds the button shared by the bar's boosters and the pre-boosters. Create nests the pictures
 * under the names held in the constants, and Booster.Caching later looks them up with Part, which
 * throws if one is missing. The badges and the glow start hidden, and the booster switches them on
 * to suit its stock and selection.
 */
namespace Ostrevel.Game;

/// <summary>The round button of a booster, whose parts the booster finds by name.</summary>
public static class BoosterFace
{
    public const string Disc = "bg";
    public const string Icon = "Item";
    public const string Glow = "Eff_Item_use";
    public const string Check = "Check";
    public const string Number = "Button_number";
    public const string Buy = "Button_buy";
    public const string Price = "Button_buy_bg";

    public const string DiscSprite = "Level/Hud/disc";
    public const string SelectedDiscSprite = "Level/Hud/disc-selected";

    private const float Diameter = 90;
    private const float UnavailableAlpha = 0.4f;

    private static readonly Vector2 BadgePlace = new(29, -29);

    /// <summary>
    /// One turn takes 2.4 seconds with two pulses in it. The last keys match the first (-360
    /// degrees looks like 0, scale 1 is back at 1), so the loop shows no jump.
    /// </summary>
    private static readonly AnimationClip Circling = new AnimationClip(2.4f, loop: true)
        .Keys("", Channel.Rotation, Ease.Linear, (0, 0), (1, -360))
        .Track("", Channel.Scale, 1, 1.06f, 1, 1.06f, 1);

    private static readonly ParticleSettings Twinkles = new("Effects/Light/spark")
    {
        Rate = 7,
        Loop = true,
        Radius = (40, 48),
        Speed = 14,
        Size = (14, 26),
        Lifetime = 0.7f,
        FadeIn = 0.3f,
    };

    public static Button Create(Action onClick, float scale = 1)
    {
        var face = Kit.Box(Diameter, Diameter,
            Kit.Picture(DiscSprite).Named(Disc),
            new Node(Glow).Hidden().With(Kit.Picture("Level/Hud/halo").Having(Animator.Playing(Circling)), ParticleSystem.Create(Twinkles)),
            new Node("Icon").With(Kit.Picture(null, 72).Named(Icon)),
            Kit.Picture("Level/Hud/badge").Named(Number).At(BadgePlace).Hidden().With(Kit.Number("", 20, 28).At(0, 1)),
            Kit.Picture("Level/Hud/plus").Named(Buy).At(BadgePlace).Hidden(),
            Kit.Picture("Level/Hud/check", 44).Named(Check).At(BadgePlace).Hidden(),
            Kit.Picture("Level/Hud/tag", 82, 32).Named(Price).At(0, -36).Hidden().With(
                Kit.Picture("UI/Item/Coin", 34).At(-25, 1),
                Kit.Number("", 19, 46, Tone.Go).At(12, 2)));

        // The button's size is scaled along with its face: at a scale of 1.16 it is 90 * 1.16 =
        // 104.4 wide.
        var button = Kit.Pressable(face.Scaled(scale), onClick).Sized(face.Size * scale);
        button.StateChanged += state => face.Alpha = state == ControlState.Disabled ? UnavailableAlpha : 1;
        return button;
    }
}
