namespace Ostrevel.Game.KZXPM;

/// <summary>Asks the service as soon as it starts, for trying the widgets without the rest of the game.</summary>
public sealed class KZCrossPromotionDemo : Component
{
    protected override void OnStart() => KZCrossPromotion.Instance.LoadData();
}
