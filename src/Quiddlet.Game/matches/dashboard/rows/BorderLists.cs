namespace Zandrel.Presentation.Screens.CollectionsView.EngineDelivery.Components.GUI.Lists.Scripts;

/// <summary>A frame that stays the size of a list.</summary>
public sealed class BorderLists : Component
{
    public required INode ItemList { get; init; }

    protected override void OnCreated() => OnUpdate();

    protected override void OnUpdate() => Object.SizeDelta += ItemList.Object.Size - Object.Size;
}
