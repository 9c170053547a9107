/*
 * Turns a tween's even progress into eased progress. Apply keeps both ends exact, finds the in
 * curve of the same family by arithmetic on the enum's order, and mirrors In for the out and
 * in-out forms. So a new family needs its three members in that order and a case in In, where
 * bounce is the fallback.
 */
namespace Ostrevel.Engine;

/// <summary>After <see cref="Linear"/>, each curve comes as in, out and in-out, in that order.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>The curves of <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>Maps progress 0..1 through the curve; both ends are exact.</summary>
    public static float Apply(this Ease ease, float t)
    {
        if (ease == Ease.Linear || t is <= 0 or >= 1)
            return Math.Clamp(t, 0, 1);

        // OutQuad is 5, so form is 1 and curve is 4, InQuad. InOutQuad at 0.75 gives 1 - 0.5 * 0.5
        // / 2 = 0.875.
        var form = ((int)ease - 1) % 3;
        var curve = ease - form;
        return form switch
        {
            0 => In(curve, t),
            1 => 1 - In(curve, 1 - t),
            _ => t < 0.5f ? In(curve, 2 * t) / 2 : 1 - In(curve, 2 - 2 * t) / 2,
        };
    }

    private static float In(Ease curve, float t) => curve switch
    {
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.InElastic => -MathF.Pow(2, 10 * t - 10) * float.SinPi((10 * t - 10.75f) * 2 / 3),
        _ => 1 - Bounce(1 - t),
    };

    private static float Bounce(float t)
    {
        // Neighbouring parabolas meet at 1: where t * 2.75 is 2, both 0.25 + 0.75 and 0.0625 +
        // 0.9375 make 1.
        var (middle, height) = (t * 2.75f) switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return MathF.Pow(t * 2.75f - middle, 2) + height;
    }
}
