namespace Ostrevel.Game;

/// <summary>Particles that take their place in the drawing order, and remove themselves when they are over.</summary>
public sealed class ParticleEffect : ParticleEffectIncChildren
{
    public bool killAfterLifetime = true;

    protected override void OnStart()
    {
        base.OnStart();
        if (killAfterLifetime)
            Node.Destroy(Node.Require<ParticleSystem>().Length);
    }
}
