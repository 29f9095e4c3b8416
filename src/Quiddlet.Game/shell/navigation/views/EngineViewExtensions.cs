/*
 * Sets a view up and puts it on a navigator in one chained expression. The With methods register
 * side effects and return the view; Navigate comes last, chooses the transition and calls the
 * navigator method for the navigation type. Side effects have to be chained before Navigate, since
 * an instant transition can run the view's lifecycle inside that call. The transition is looked
 * for in the caller's argument, then in the view's ViewTransitionConfig, then in a default, which
 * differs between screens and overlays.
 */
using Package.ViewNavigator.Domain;
using ViewNavigator.Domain;
using Zandrel.EngineTranslationClient;

namespace Zandrel.Core.Navigators;

/// <summary>The game's way to put a view on a navigator, with chainable side effects.</summary>
public static class EngineViewExtensions
{
    /// <param name="transition">When null, the one chosen by the view's <see cref="ViewTransitionConfig"/>.</param>
    /// <param name="destroyOnUnload">Destroys the registered instance of <typeparamref name="T"/> when the view unloads.</param>
    /// <param name="useOverlay">False shows an overlay with no animation and no dimmed background.</param>
    public static T Navigate<T>(
        this T view,
        Navigator navigator,
        NavigationType navigationType = NavigationType.PUSH,
        ITransition? transition = null,
        bool destroyOnUnload = false,
        bool useParentNavigator = false,
        bool useOverlay = true) where T : View
    {
        // The switch to the parent comes first, so everything below works on it. It goes up one
        // level only.
        if (useParentNavigator)
            navigator = navigator.Parent ?? throw new InvalidOperationException("The navigator has no parent");

        // Registered first, because an instant transition lets a view come and go within this call.
        if (destroyOnUnload && !view.HasNavigator())
            view.DoOnUnLoad(RemoveUnlessShownAgain<T>);

        // A new NavigationType needs its own case here, because a value without one returns the
        // view without navigating.
        switch (navigationType)
        {
            case NavigationType.PUSH:
                navigator.PushView(view, transition ?? view.GetScreenTransition());
                break;
            // This is the only case that reads useOverlay.
            case NavigationType.OVERLAY:
                navigator.PushOverlayView(view, view.GetOverlay(transition, useOverlay));
                break;
            case NavigationType.REPLACE:
                navigator.ReplaceView(view, transition ?? view.GetScreenTransition());
                break;
            case NavigationType.REPLACE_AS_ROOT:
                navigator.RestartNavigation(view, transition ?? view.GetScreenTransition());
                break;
        }

        return view;
    }

    /// <summary>
    /// Side effects add up in the order they are chained. GetOrCreateInstance clears them, so chain
    /// them after fetching the instance.
    /// </summary>
    public static T WithOnLoad<T>(this T view, Action<View> action) where T : View => Chain(view, view.DoOnLoad, action);
    public static T WithOnUnLoad<T>(this T view, Action<View> action) where T : View => Chain(view, view.DoOnUnLoad, action);
    public static T WithOnAppear<T>(this T view, Action<View> action) where T : View => Chain(view, view.DoOnAppear, action);
    public static T WithOnDisappear<T>(this T view, Action<View> action) where T : View => Chain(view, view.DoOnDisappear, action);
    public static T WithOnDismissOverlay<T>(this T view, Action<View> action) where T : View => Chain(view, view.DoOnDismissOverlay, action);
    public static T WithOnShowOverlay<T>(this T view, Action<View> action) where T : View => Chain(view, view.DoOnShowOverlay, action);

    /// <summary>Translates every fixed text on or below the component again, hidden ones too.</summary>
    public static void RefreshTexts(this Component view)
    {
        foreach (var text in view.Object.GetAllInChildren<LocalizedRichText>(includeInactive: true))
            text.Refresh();
    }

    /// <summary>
    /// A config decides even when its transition is null; the default is only for a view without a
    /// config.
    /// </summary>
    public static ITransition? GetScreenTransition(this View view) => view.GetTransitionFromConfig(DefaultScreenTransition());

    /// <summary>
    /// Passing null as the default lets one fallback cover both a missing config and a config that
    /// gives no transition, so the result is never null.
    /// </summary>
    public static ITransition GetOverlayTransition(this View view) => view.GetTransitionFromConfig(null) ?? DefaultOverlayTransition();

    /// <summary>
    /// With useOverlay false the transition is ignored, even one the caller passed.
    /// </summary>
    public static IOverlayTransition GetOverlay(this View view, ITransition? transition = null, bool useOverlay = true) =>
        useOverlay ? new OverlayTransitionAdapter(transition ?? view.GetOverlayTransition()) : new EmptyOverlayTransition();

    public static ITransition? GetTransitionFromConfig(this View view, ITransition? defaultTransition) =>
        view.Object.Get<ViewTransitionConfig>() is { } config ? config.GetTransition() : defaultTransition;

    public static ITransition DefaultScreenTransition() => new TransitionAppear();

    public static ITransition DefaultOverlayTransition() => new TransitionAlpha(0.01f);

    /// <summary>
    /// DoUnload clears the navigator before it runs the unload side effects. A view that has one
    /// here was therefore navigated to again in the meantime, and destroying it would remove a view
    /// in use. The instance is looked up by T, so T has to be the type it was registered under.
    /// </summary>
    private static void RemoveUnlessShownAgain<T>(View view) where T : View
    {
        if (!view.HasNavigator())
            NavigationService.RemoveInstance<T>();
    }

    /// <summary>
    /// The method group is bound to the view, so the action lands in that view's own list.
    /// Returning T instead of View keeps the chain typed.
    /// </summary>
    private static T Chain<T>(T view, Action<Action<View>> register, Action<View> action)
    {
        register(action);
        return view;
    }
}
