/*
 * Gives typed access to scene objects kept in Provider's registry. The start routine stores each
 * through its setter, and other code then reads it through the matching getter, which throws if
 * nothing is there. Two members need no registration: OnCoinsChanged is created on first use, and
 * GetBannerView searches the scene at each call.
 */
using Package.ViewNavigator.Domain;
using Zandrel.Core.MainApplication.EngineDelivery;
using Zandrel.Core.Providers;
using Zandrel.Presentation.Modules.Ads;
using Zandrel.TurnBased.Contexts;

namespace Zandrel.Core.Infrastructure.Engine.GlobalObjects;

/// <summary>The scene objects that the start routine registers for the whole run. Asking for one before that is an error.</summary>
public static class EngineGlobalObjectsProvider
{
    private const string TransitionerId = "fullScreenCardShuffleTransitioner";

    /// <summary>Raised by the bonus and shop screens when the player's coins change.</summary>
    public static CoinsChangedEvent OnCoinsChanged => Provider.GetOrInstanciate(() => new CoinsChangedEvent());

    /// <summary>
    /// Uses an id because Animator is a general type: under the type's own name, any other Animator
    /// set without an id would overwrite it.
    /// </summary>
    public static Animator GenericFullScreenTransitioner
    {
        get => Get<Animator>(TransitionerId);
        set => Provider.Set(value, TransitionerId);
    }

    public static void SetCanvas(Canvas canvas) => Provider.Set(canvas);
    public static Canvas GetCanvas() => Get<Canvas>();

    /// <summary>
    /// The key comes from the parameter's type here and from the type argument in the getter, so
    /// both must name the same type.
    /// </summary>
    public static void SetViewContext(ViewContext context) => Provider.Set(context);
    public static ViewContext GetViewContext() => Get<ViewContext>();

    public static void SetNotificationsContext(NotificationsContext context) => Provider.Set(context);
    public static NotificationsContext GetNotificationsContext() => Get<NotificationsContext>();

    public static void SetAudioContext(AudioContext context) => Provider.Set(context);
    public static AudioContext GetAudioContext() => Get<AudioContext>();

    public static void SetMainCamera(MainCamera camera) => Provider.Set(camera);
    public static MainCamera GetMainCamera() => Get<MainCamera>();

    public static void SetMainNavigator(Navigator navigator) => Provider.Set(navigator);
    public static Navigator GetMainNavigator() => Get<Navigator>();

    /// <summary>Null on a screen without a banner.</summary>
    public static BannerView? GetBannerView() => Scenes.Find<BannerView>();

    /// <summary>
    /// The message gives only the type, so a missing transitioner reads "No Animator has been
    /// registered yet".
    /// </summary>
    private static T Get<T>(string? id = null) where T : class =>
        Provider.Get<T>(id) ?? throw new InvalidOperationException($"No {typeof(T).Name} has been registered yet");
}
