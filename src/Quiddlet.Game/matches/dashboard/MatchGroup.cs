/*
 * Names the dashboard's sections, in the order a refresh fills them.
 */
namespace Zandrel.Presentation.Screens.HomeDashboardView.Presentation;

public enum MatchGroup { MY_TURN, OPPONENT_TURN, ENDED }
