namespace Ostrevel.Game;

/// <summary>Gives all particles under a node their place in the drawing order.</summary>
public class ParticleEffectIncChildren : Component
{
    public SortingLayer sortingLayer = SortingLayer.Default;
    public int sortingOrder;

    protected override void OnStart() => Node.OnLayer(sortingLayer).Ordered(sortingOrder);
}
