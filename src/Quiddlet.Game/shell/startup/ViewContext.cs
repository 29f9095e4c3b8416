/*
 * Sets up navigation in a routine that Initialize starts: it hands over the canvas, registers the
 * popup and entry view providers, and builds a navigator around the entry view. A yield between
 * the steps spreads the work over frames, so navigation has not begun yet when Initialize returns.
 */
using System.Collections;
using Package.ViewNavigator.Domain;
using ViewNavigator.Domain;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.Navigators;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;

namespace Zandrel.Core.MainApplication.EngineDelivery;

/// <summary>Builds the main navigator and starts it on the entry view.</summary>
public sealed class ViewContext : Component
{
    public required Canvas Canvas { get; init; }

    public static Navigator CreateNavigator(View rootView) => Navigator.WithRootView(rootView)
        .DefaultNavigationTransition(new TransitionAppear())
        .DefaultOverlayTransition(new TransitionAppear())
        .Canvas(CanvasUtilities.GetOrInstantiateScreenCanvas())
        .OverlayParentTransform(CanvasUtilities.GetOrInstantiatePopupCanvas().Object)
        .Build();

    public void Initialize() => StartRoutine(InitializeAsync());

    private IEnumerator InitializeAsync()
    {
        EngineGlobalObjectsProvider.SetCanvas(Canvas);
        yield return null;
        NavigationService.AddViewProvider(DefaultPopupProvider.View);
        yield return null;
        NavigationService.AddViewProvider(ApplicationEntryViewProvider.View);
        yield return null;
        var entryView = NavigationService.GetOrCreateInstance<ApplicationEntryView>();
        yield return null;
        // Drops the stored instance once the entry view unloads, so that a later request doesn't
        // get the unloaded view back.
        entryView.DoOnUnLoad(_ => NavigationService.RemoveInstance<ApplicationEntryView>());
        yield return null;
        var navigator = CreateNavigator(entryView);
        yield return null;
        // Published before navigation starts, so that code run by the first view can already find
        // it.
        EngineGlobalObjectsProvider.SetMainNavigator(navigator);
        yield return null;
        navigator.StartNavigation();
    }
}
