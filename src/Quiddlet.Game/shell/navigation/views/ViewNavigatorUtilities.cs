using Zandrel.Canvases.EngineDelivery.Builder;

namespace ViewNavigator.Infrastructure;

public static class ViewNavigatorUtilities
{
    /// <summary>The canvas of navigators and views that were given no other.</summary>
    public static Canvas GetOrInstantiateCanvas() => CanvasBuilder.GetCanvas().WithId("views").WithName("ViewsCanvas").Create();
}
