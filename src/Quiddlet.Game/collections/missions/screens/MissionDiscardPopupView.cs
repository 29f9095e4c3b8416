namespace Zandrel.Presentation.Screens.Missions.EngineDelivery;

public sealed class MissionDiscardPopupView : DefaultPopupView;
