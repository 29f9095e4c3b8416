/*
 * Chooses which navigator method EngineViewExtensions.Navigate calls to show a view.
 */
namespace Zandrel.Core.Navigators;

public enum NavigationType
{
    PUSH,
    OVERLAY,
    REPLACE,
    REPLACE_AS_ROOT,
}
