namespace Zandrel.Core.MainApplication.EngineDelivery;

/// <summary>Marks an object as a development tool, which no build ships switched on: it goes as soon as it starts.</summary>
public sealed class DebugShakeDetection : Component
{
    protected override void OnStart() => Object.Destroy();
}
