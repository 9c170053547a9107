namespace Ostrevel.Engine;

/// <summary>
/// Emits particles. Each one's state is a formula of its number and its age, worked out when it is drawn,
/// so a world that is not drawn pays nothing for them.
/// </summary>
public sealed class ParticleSystem(ParticleSettings settings) : Visual, ITellsDue
{
    private double startTime = double.NaN;
    private double stopAge;
    private uint seed;
    private Sprite? sprite;
    private Vector2[] birthplaces = [];
    private int placed;

    private ParticleSettings shared = settings.Shared();

    /// <summary>Held as the instance that every system with equal settings shares.</summary>
    public ParticleSettings Settings
    {
        get => shared;
        set => (shared, sprite) = (value.Shared(), value.Sprite);
    }

    public bool PlayOnEnable { get; set; } = true;

    public bool Loop { get; set; } = settings.Loop;

    /// <summary>Seconds from the start of one cycle until its last particle is gone.</summary>
    public float Length => Settings.Delay + (Settings.Rate > 0 ? Settings.Duration : 0) + Settings.Lifetime.Max;

    private double Age => World.Time.Now - startTime - Settings.Delay;

    public static ParticleSystem Create(ParticleSettings settings) => new Node("Particles").Add(new ParticleSystem(settings));

    /// <summary>Starts afresh.</summary>
    public void Play()
    {
        (startTime, stopAge, placed) = (World.Time.Now, double.PositiveInfinity, 0);
        seed = (uint)World.DecorRandom.Range(0, int.MaxValue);
    }

    /// <summary>Emits no more; the particles that are out live on, unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        stopAge = Math.Min(stopAge, Age);
        if (clear || stopAge <= 0)
            startTime = double.NaN;
    }

    protected internal override Texture? ShownTexture => sprite?.Texture;

    protected internal override void OnCreate() => sprite = Settings.Sprite;

    /// <summary>The twin's settings are shared already: sharing them again would go over their colours, in the frame that takes this system.</summary>
    protected internal override void TakeLookOf(Visual twin)
    {
        base.TakeLookOf(twin);
        var other = (ParticleSystem)twin;
        (shared, sprite) = (other.shared, other.sprite);
    }

    /// <summary>The next frame while a particle may be out, the end of the delay before the first one, and never once the last is gone.</summary>
    double ITellsDue.SecondsUntilDue(FrameClock time)
    {
        var age = Age;
        var lastBirth = Loop ? stopAge : Math.Min(stopAge, Settings.Duration);
        if (!(age < lastBirth + Settings.Lifetime.Max) || time.Scale <= 0)
            return double.PositiveInfinity;
        return age < 0 ? -age / time.Scale : 0;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisable() => Stop(clear: true);

    protected internal override void Draw(IRenderer renderer, in Matrix3x2 transform, Color tint)
    {
        var age = Age;
        if (!(age >= 0))
            return;

        var lastBirth = Math.Min(age, Loop ? stopAge : Math.Min(stopAge, Settings.Duration - FrameClock.Tolerance));
        var firstBirth = Math.Max(0, age - Settings.Lifetime.Max);
        for (var cycle = (int)Math.Ceiling(firstBirth / Settings.Duration); cycle * Settings.Duration <= lastBirth; cycle++)
        {
            for (var i = 0; i < Settings.Burst; i++)
                DrawParticle(renderer, transform, tint, ~(cycle * Settings.Burst + i), (float)(age - cycle * Settings.Duration));
        }

        for (var i = (int)Math.Ceiling(firstBirth * Settings.Rate); Settings.Rate > 0 && i / Settings.Rate <= lastBirth; i++)
            DrawParticle(renderer, Settings.Trail ? FromBirthplace(transform, i) : transform, tint, i, (float)(age - i / Settings.Rate));
    }

    private Matrix3x2 FromBirthplace(Matrix3x2 transform, int number)
    {
        var alive = (int)(Settings.Rate * Settings.Lifetime.Max) + 2;
        if (birthplaces.Length != alive)
            birthplaces = new Vector2[alive];
        if (number >= placed)
            (birthplaces[number % alive], placed) = (transform.Translation, number + 1);
        transform.Translation = birthplaces[number % alive];
        return transform;
    }

    private void DrawParticle(IRenderer renderer, in Matrix3x2 transform, Color tint, int number, float age)
    {
        var dice = new Dice(seed + (uint)number * 7919);
        var life = age / Settings.Lifetime.At(dice.Roll());
        if (life >= 1 || sprite!.Size.X == 0)
            return;

        var direction = Vectors.Direction(Settings.Angle.At(dice.Roll()));
        var velocity = direction * Settings.Speed.At(dice.Roll());
        var slowing = MathF.Exp(-Settings.Drag * age);
        var fall = new Vector2(0, -Settings.Gravity * age);
        var position = Settings.Area * new Vector2(dice.Roll() - 0.5f, dice.Roll() - 0.5f)
            + direction * Settings.Radius.At(dice.Roll())
            + velocity * (Settings.Drag > 0 ? (1 - slowing) / Settings.Drag : age)
            + fall * age / 2;
        var rotation = Settings.Rotation.At(dice.Roll()) + Settings.Spin.At(dice.Roll()) * age + (Settings.FaceTravel ? (velocity * slowing + fall).Angle() : 0);
        var scale = Settings.Size.At(dice.Roll()) * float.Lerp(1, Settings.EndScale, Ease.OutQuad.Apply(life)) / sprite.Size.X;
        var color = Settings.Colors[(int)(dice.Roll() * Settings.Colors.Count)] * tint;
        var opacity = Math.Min(life < Settings.FadeIn ? life / Settings.FadeIn : 1, 1 - life < Settings.FadeOut ? (1 - life) / Settings.FadeOut : 1);
        renderer.DrawSprite(sprite, Matrices.Of(position, rotation, new Vector2(scale)) * transform, sprite.Size, color.WithAlpha(color.A * opacity), Settings.Blend);
    }

    /// <summary>The same run of numbers, from 0 up to 1, whenever it is given the same seed.</summary>
    private struct Dice(uint state)
    {
        public float Roll()
        {
            var bits = state += 0x9e3779b9;
            bits = (bits ^ bits >> 16) * 0x21f0aaad;
            bits = (bits ^ bits >> 15) * 0x735a2d97;
            return ((bits ^ bits >> 15) >> 8) / (float)(1 << 24);
        }
    }
}
