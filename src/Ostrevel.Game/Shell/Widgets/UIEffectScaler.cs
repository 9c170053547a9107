namespace Ostrevel.Game;

/// <summary>Fits the particles below it, which were made for a screen of three by two, to the screen's shape.</summary>
public sealed class UIEffectScaler : Component
{
    private const float DesignAspect = 960f / 640;

    protected override void OnEnable()
    {
        foreach (var particles in Node.GetAllInChildren<ParticleSystem>())
            particles.Scaled(DesignAspect * Screen.Height / Screen.Width);
    }
}
