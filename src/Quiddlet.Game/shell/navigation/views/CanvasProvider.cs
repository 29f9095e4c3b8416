namespace Zandrel.Canvases.EngineDelivery.Provider;

/// <summary>Makes each shared canvas once, and again if it was destroyed with its scene.</summary>
public static class CanvasProvider
{
    private static readonly PerRun<Dictionary<string, Canvas>> Canvases = new(() => []);

    public static Canvas CreateCanvasSystem(string id, string canvasName, int sortOrder, float referenceHeight)
    {
        if (!Canvases.Value.TryGetValue(id, out var canvas) || canvas.Object.IsMarkedForDestruction)
            Canvases.Value[id] = canvas = Scenes.Add(new SceneObject(canvasName).With(new Canvas { SortOrder = sortOrder, ReferenceHeight = referenceHeight }));
        return canvas;
    }
}
