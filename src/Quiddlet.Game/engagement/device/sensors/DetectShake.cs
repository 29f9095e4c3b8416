/*
 * Offers the shake stream as an action, passing the service's observable through unchanged.
 */
using Zandrel.ShakeDetection.Domain;

namespace Zandrel.ShakeDetection.Actions;

public sealed class DetectShake(IShakeService shakeService)
{
    public IObservable<Unit> Execute() => shakeService.OnShake();
}
