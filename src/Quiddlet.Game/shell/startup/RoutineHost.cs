using Zandrel.Core.Providers;

namespace Zandrel.Core.MainApplication.EngineDelivery;

/// <summary>Runs routines that belong to no screen.</summary>
public sealed class RoutineHost : Component
{
    public static RoutineHost SharedInstance =>
        Provider.GetOrInstanciate(() => Scenes.Add(new SceneObject($"{nameof(RoutineHost)}_Singleton").With(new RoutineHost())));
}
