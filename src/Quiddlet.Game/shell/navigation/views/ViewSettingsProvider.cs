using ViewNavigator.Domain;
using Zandrel.Core.Navigators;

namespace ViewNavigator.Infrastructure.Services;

/// <summary>Makes views from the templates of the view registry.</summary>
public static class ViewSettingsProvider
{
    public static Func<View>? GetViewTemplate(string viewName) => ViewSettingsLoaderService.Load().Find(viewName);

    /// <summary>A new <paramref name="viewName"/> on the screens canvas.</summary>
    public static T Screen<T>(string viewName) where T : View => Instantiate<T>(viewName, CanvasUtilities.GetOrInstantiateScreenCanvas());

    /// <summary>A new <paramref name="viewName"/> on the popups canvas.</summary>
    public static T Popup<T>(string viewName) where T : View => Instantiate<T>(viewName, CanvasUtilities.GetOrInstantiatePopupCanvas());

    public static T Instantiate<T>(string viewName, Canvas canvas) where T : View
    {
        var template = GetViewTemplate(viewName) ?? throw new KeyNotFoundException($"The view registry has no template named {viewName}");
        var view = (T)template();
        view.Object.Name = viewName;
        view.Object.FillParent(canvas.Object);
        return view;
    }
}
