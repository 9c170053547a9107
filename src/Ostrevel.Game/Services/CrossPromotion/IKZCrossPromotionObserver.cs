namespace Ostrevel.Game.KZXPM;

/// <summary>Waits for a promotion's pictures.</summary>
public interface IKZCrossPromotionObserver
{
    void SetImage();
}
