namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>The waypoints that a token follows along a ladder or a chute, between its two tiles.</summary>
public sealed class PathView(string id, IReadOnlyList<SceneObject> transforms) : Component
{
    public string Id => id;

    public IReadOnlyList<SceneObject> Transforms => transforms;

    public List<Vector2> GetPositions() => [.. transforms.Select(waypoint => waypoint.LocalPosition)];
}
