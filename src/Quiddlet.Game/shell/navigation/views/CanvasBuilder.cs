using Zandrel.Canvases.EngineDelivery.Provider;
using Zandrel.Core.MainApplication.EngineDelivery;

namespace Zandrel.Canvases.EngineDelivery.Builder;

/// <summary>Describes a shared canvas. The engine scales every canvas to the window, so there is no resolution to choose.</summary>
public sealed record CanvasBuilder
{
    private string Id { get; init; } = "default";
    private string Name { get; init; } = "Default Canvas";
    private int SortOrder { get; init; }
    private MainCamera? Camera { get; init; }

    public static CanvasBuilder GetCanvas() => new();

    public CanvasBuilder WithId(string id) => this with { Id = id };

    public CanvasBuilder WithName(string name) => this with { Name = name };

    public CanvasBuilder WithSortOrder(int sortOrder) => this with { SortOrder = sortOrder };

    /// <summary>A canvas of a camera is as many units high as the camera's view.</summary>
    public CanvasBuilder RenderedBy(MainCamera camera) => this with { Camera = camera };

    public Canvas Create() => CanvasProvider.CreateCanvasSystem(Id, Name, SortOrder, Camera?.Height ?? Viewport.Height);
}
