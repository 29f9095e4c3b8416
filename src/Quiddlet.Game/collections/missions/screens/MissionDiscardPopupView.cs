/*
 * Gives the discard popup its own type, by which MissionView finds it.
 */
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;

namespace Zandrel.Presentation.Screens.Missions.EngineDelivery;

public sealed class MissionDiscardPopupView(DefaultPopupView.Widgets widgets) : DefaultPopupView(widgets);
