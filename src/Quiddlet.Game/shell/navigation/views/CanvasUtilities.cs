using Zandrel.Canvases.EngineDelivery.Builder;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;

namespace Zandrel.Core.Navigators;

/// <summary>The game's two shared canvases: popups are drawn over screens, both by the registered main camera.</summary>
public static class CanvasUtilities
{
    public static Canvas GetOrInstantiateScreenCanvas() => GetOrInstantiateCanvas("screens", "ScreensCanvas", sortOrder: 0);

    public static Canvas GetOrInstantiatePopupCanvas() => GetOrInstantiateCanvas("popups", "PopupsCanvas", sortOrder: 100);

    public static Canvas GetOrInstantiateCanvas(string id, string name, int sortOrder) =>
        CanvasBuilder.GetCanvas().WithId(id).WithName(name).WithSortOrder(sortOrder).RenderedBy(EngineGlobalObjectsProvider.GetMainCamera()).Create();
}
