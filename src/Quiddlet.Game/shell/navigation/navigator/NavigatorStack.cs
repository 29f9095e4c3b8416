using ViewNavigator.Domain;

namespace Zandrel.ViewNavigator.Domain;

/// <summary>A whole navigation history, bottom first.</summary>
public sealed record NavigatorStack(params View[] Views);
