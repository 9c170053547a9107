/*
 * Builds the drink's node, names its pictures by colour and bottles left, and plays the burst of a
 * bottle being opened.
 */
using static Ostrevel.Game.ObstacleLook;

namespace Ostrevel.Game;

public sealed partial class SpriteDrink
{
    /// <summary>
    /// The body starts without a picture because colour and bottles are unknown until Initialize,
    /// whose ShowLevel sets both picture and block type.
    /// </summary>
    public static Node Build() => Block(new SpriteDrink { Body = SpriteRenderer.Create(null) }, Nod);

    private static string Picture(int color, int bottles) => $"Obstacles/Drink/{PieceColor.Of(color).Name}-{bottles}";

    private void Fizz()
    {
        // All three effects take their tints from the drink's own colour, even when CrushByForce
        // opened it without a match.
        var color = PieceColor.Of(DrinkID);
        var fountain = new ParticleSettings("Effects/Bits/bubble")
        {
            Rate = 60,
            Duration = 0.3f,
            Lifetime = (0.4f, 0.6f),
            Angle = (70, 110),
            Speed = (200, 380),
            Gravity = 600,
            Size = (12, 26),
            Colors = [color.Light, Color.White],
        };
        ShowHit(Fx.Flash(color.Body, 110), Fx.Bits("droplet", color.Tones, 8), ParticleSystem.Create(fountain).At(0, 16));
    }
}
