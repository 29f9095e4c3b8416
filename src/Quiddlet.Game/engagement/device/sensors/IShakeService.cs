namespace Zandrel.ShakeDetection.Domain;

public interface IShakeService
{
    /// <summary>Emits in every frame for as long as a shake lasts.</summary>
    IObservable<Unit> OnShake();
}
