/*
 * Makes the tweens of a node's place, size, scale, angle and alpha, and of a visual's colour. A
 * Property reads and writes one of the node's values as a Vector4, so that ValueTween can treat
 * them alike. The extension methods pass a Property to To, directly or through Jump, Punch and
 * Shake, which add a detour to the straight way. A tween joins its world's runner as it is
 * constructed, so it needs no start call, and unless From is called it reads its start value when
 * its delay is over.
 */
namespace Ostrevel.Engine;

/// <summary>Starts tweens on a node, or on a component's node.</summary>
public static class Tweening
{
    private sealed record Property(Func<Node, Vector4> Read, Action<Node, Vector4> Write);

    private static readonly Property Position = Pair(node => node.Position, (node, value) => node.Position = value);
    private static readonly Property LocalPosition = Pair(node => node.LocalPosition, (node, value) => node.LocalPosition = value);
    private static readonly Property Scale = Pair(node => node.LocalScale, (node, value) => node.LocalScale = value);
    private static readonly Property Size = Pair(node => node.Size, (node, value) => node.Size = value);
    /// <summary>
    /// Takes the other coordinate afresh at each write, so a tween of X and one of Y can run on the
    /// same node together.
    /// </summary>
    private static readonly Property X = Single(node => node.Position.X, (node, x) => node.Position = node.Position with { X = x });
    private static readonly Property Y = Single(node => node.Position.Y, (node, y) => node.Position = node.Position with { Y = y });
    private static readonly Property LocalX = Single(node => node.LocalPosition.X, (node, x) => node.LocalPosition = node.LocalPosition with { X = x });
    private static readonly Property LocalY = Single(node => node.LocalPosition.Y, (node, y) => node.LocalPosition = node.LocalPosition with { Y = y });
    private static readonly Property Rotation = Single(node => node.LocalRotation, (node, degrees) => node.LocalRotation = degrees);
    private static readonly Property Alpha = Single(node => node.Alpha, (node, alpha) => node.Alpha = alpha);

    extension(SceneObject thing)
    {
        public Tween TweenMove(Vector2 to, float seconds) => To(thing, Position, to, seconds);

        // The number fills both parts of the vector, but the property writes back only the first.
        public Tween TweenMoveX(float to, float seconds) => To(thing, X, new Vector2(to), seconds);

        public Tween TweenMoveY(float to, float seconds) => To(thing, Y, new Vector2(to), seconds);

        public Tween TweenLocalMove(Vector2 to, float seconds) => To(thing, LocalPosition, to, seconds);

        public Tween TweenLocalMoveX(float to, float seconds) => To(thing, LocalX, new Vector2(to), seconds);

        public Tween TweenLocalMoveY(float to, float seconds) => To(thing, LocalY, new Vector2(to), seconds);

        public Tween TweenScale(Vector2 to, float seconds) => To(thing, Scale, to, seconds);

        public Tween TweenScale(float to, float seconds) => To(thing, Scale, new Vector2(to), seconds);

        public Tween TweenSize(Vector2 to, float seconds) => To(thing, Size, to, seconds);

        /// <summary>To a local angle as it is written: 360 is a whole turn.</summary>
        public Tween TweenRotate(float degrees, float seconds) => To(thing, Rotation, new Vector2(degrees), seconds);

        /// <summary>Fades the node and all below it.</summary>
        public Tween TweenFade(float alpha, float seconds) => To(thing, Alpha, new Vector2(alpha), seconds);

        /// <summary>Moves at an even pace to a world position, in hops of the given height.</summary>
        public Tween TweenJump(Vector2 to, float height, int jumps, float seconds) => Jump(thing, Position, to, height, jumps, seconds);

        public Tween TweenLocalJump(Vector2 to, float height, int jumps, float seconds) => Jump(thing, LocalPosition, to, height, jumps, seconds);

        /// <summary>Swings out by <paramref name="punch"/> and settles back. Vibrato is half-swings a second; elasticity is how far it swings the other way.</summary>
        public Tween TweenPunchScale(Vector2 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
            Punch(thing, Scale, punch, seconds, vibrato, elasticity);

        // Works on the local position, so the node still goes along with a parent that moves
        // meanwhile.
        public Tween TweenPunchPosition(Vector2 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
            Punch(thing, LocalPosition, punch, seconds, vibrato, elasticity);

        public Tween TweenPunchRotation(float degrees, float seconds, int vibrato = 10, float elasticity = 1) =>
            Punch(thing, Rotation, new Vector2(degrees), seconds, vibrato, elasticity);

        /// <summary>Trembles, ever less, and ends where it began.</summary>
        public Tween TweenShakePosition(Vector2 strength, float seconds, int vibrato = 10) => Shake(thing, LocalPosition, strength, seconds, vibrato);

        public Tween TweenShakeRotation(float degrees, float seconds, int vibrato = 10) => Shake(thing, Rotation, new Vector2(degrees), seconds, vibrato);

        public Tween TweenShakeScale(Vector2 strength, float seconds, int vibrato = 10) => Shake(thing, Scale, strength, seconds, vibrato);

        /// <summary>Ends the tweens of the node and its components, where they are or at their ends.</summary>
        public void KillTweens(bool complete = false) => thing.World.Tweens.Kill(thing.Node, complete);

        // Also true while a tween waits for its delay. A tween inside a sequence does not count
        // itself; its sequence does, if its own target is on this node.
        public bool IsTweening() => thing.World.Tweens.Any(thing.Node);
    }

    /// <summary>
    /// The subject is the visual, not its node, so this does not go through To. As the visual is
    /// also the target, the tween dies with it, and KillTweens on its node finds it.
    /// </summary>
    public static Tween TweenColor(this Visual visual, Color to, float seconds) =>
        new ValueTween<Visual>(visual, visual, static v => (Vector4)v.Color, static (v, value) => v.Color = (Color)value, (Vector4)to, seconds);

    /// <summary>
    /// IsScale lets the runner foretell the scale at which the node comes to rest. A punch or shake
    /// of the scale is relative, so it tells none until it has begun and its end is worked out.
    /// </summary>
    private static ValueTween<Node> To(SceneObject thing, Property property, Vector2 to, float seconds, Func<float, Vector4>? detour = null) =>
        new(thing, thing.Node, property.Read, property.Write, to.AsVector4(), seconds) { Detour = detour, IsScale = property == Scale };

    /// <summary>
    /// The detour gets progress that is not eased, so the straight way is made linear too; with the
    /// default curve the hops would be stretched at first and cramped at the end.
    /// </summary>
    private static Tween Jump(SceneObject thing, Property property, Vector2 to, float height, int jumps, float seconds) =>
        To(thing, property, to, seconds, progress =>
        {
            // The fraction of the current hop. With 2 jumps, progress 0.25 gives 0.5, the top,
            // where 4 * 0.5 * 0.5 makes the full height; progress 0.5 gives 0, back on the
            // straight way.
            var hop = progress * jumps % 1;
            return new Vector4(0, height * 4 * hop * (1 - hop), 0, 0);
        }).SetEase(Ease.Linear);

    /// <summary>
    /// The end is the start plus zero, so the detour makes all of the movement, an ease changes
    /// nothing, and the node comes to rest at the value it had when the tween began.
    /// </summary>
    private static Tween Punch(SceneObject thing, Property property, Vector2 punch, float seconds, int vibrato, float elasticity)
    {
        // A whole number of half-swings, so that the last one ends at zero: vibrato 10 over 0.5 s
        // makes 5. Short or slow punches still get one.
        var swings = Math.Max(1, (int)(vibrato * seconds));
        return To(thing, property, Vector2.Zero, seconds, progress =>
        {
            // Each half-swing is smaller than the last: of 5, they reach 1, 0.8, 0.6, 0.4 and 0.2
            // of the punch. The size steps down only where the sine is zero, so the value does not
            // jump. With elasticity 0.5 the second, which goes the other way, reaches 0.4.
            var swing = float.SinPi(progress * swings) * (1 - MathF.Floor(progress * swings) / swings);
            return punch.AsVector4() * (swing < 0 ? swing * elasticity : swing);
        }).SetRelative();
    }

    private static Tween Shake(SceneObject thing, Property property, Vector2 strength, float seconds, int vibrato)
    {
        // Runs the second axis faster than the first, so that the two fall out of step and the
        // node does not just slide along one line.
        const float Detuning = 1.37f;
        // Need not be whole, unlike in a punch, as the factor 1 - progress brings the movement to
        // zero at the end anyway. Nothing here is random: the same arguments give the same shake.
        var swings = Math.Max(2, vibrato * seconds);
        return To(thing, property, Vector2.Zero, seconds, progress =>
            (strength * new Vector2(float.SinPi(progress * swings), float.SinPi(progress * swings * Detuning)) * (1 - progress)).AsVector4()).SetRelative();
    }

    private static Property Pair(Func<Node, Vector2> read, Action<Node, Vector2> write) =>
        new(node => read(node).AsVector4(), (node, value) => write(node, value.AsVector2()));

    /// <summary>
    /// Only X counts on the way back, so whatever the end value or a detour holds in the other
    /// parts has no effect.
    /// </summary>
    private static Property Single(Func<Node, float> read, Action<Node, float> write) =>
        new(node => new Vector4(read(node)), (node, value) => write(node, value.X));
}
