using Zandrel.Canvases.EngineDelivery.Provider;

namespace Zandrel.Canvases.EngineDelivery.Builder;

/// <summary>Describes a shared canvas. The engine scales every canvas to the window, so there is no resolution to choose.</summary>
public sealed record CanvasBuilder
{
    private string Id { get; init; } = "default";
    private string Name { get; init; } = "Default Canvas";
    private int SortOrder { get; init; }

    public static CanvasBuilder GetCanvas() => new();

    public CanvasBuilder WithId(string id) => this with { Id = id };

    public CanvasBuilder WithName(string name) => this with { Name = name };

    public CanvasBuilder WithSortOrder(int sortOrder) => this with { SortOrder = sortOrder };

    public Canvas Create() => CanvasProvider.CreateCanvasSystem(Id, Name, SortOrder);
}
