/*
 * Wraps a native Android space so that the rest of the plug-in can use it as an AdSpace. Commands
 * go straight to the Java object, while events come back through a callback that moves them to the
 * main thread and into the space's own subject. The two subclasses differ only in what Hide does.
 */
using Zandrel.Brimlo.Scripts.Domain;
using Zandrel.Platform.Java;

namespace Zandrel.Brimlo.Scripts.Infrastructure.Android;

/// <summary>Forwards to a space of the native library.</summary>
public abstract class AndroidSpace : AdSpace
{
    private readonly Subject<AdSpaceEvent> _eventsChannel = new();

    protected AndroidSpace(IJavaObject spaceBridge, AdSpaceType type)
    {
        (SpaceBridge, Type) = (spaceBridge, type);
        var callback = new AndroidAdSpaceEventCallback();
        // Subscribed before the callback is registered, because the subject doesn't replay: an
        // event raised during registration would otherwise be lost.
        callback.OnEvent().Subscribe(_eventsChannel.OnNext);
        spaceBridge.Call("onEvent", callback);
    }

    public AdSpaceType Type { get; }

    protected IJavaObject SpaceBridge { get; }

    /// <summary>
    /// Subscribers get only the events that arrive after they subscribe.
    /// </summary>
    public IObservable<AdSpaceEvent> OnEvent() => _eventsChannel;

    public void Load(AdTrackingPropertiesSupplier? supplier) => SpaceBridge.Call("load", [Callback(supplier)]);

    public void Show(AdTrackingPropertiesSupplier? supplier) => SpaceBridge.Call("show", [Callback(supplier)]);

    public abstract void Hide();

    public bool IsAvailable() => SpaceBridge.Call<bool>("isAvailable");

    /// <summary>
    /// Without a supplier the native method still gets its one argument, as null.
    /// </summary>
    private static AndroidTrackingPropertiesSupplier? Callback(AdTrackingPropertiesSupplier? supplier) => supplier is null ? null : new(supplier);
}

public sealed class AndroidEmbeddedSpace(IJavaObject spaceBridge) : AndroidSpace(spaceBridge, AdSpaceType.BANNER)
{
    public override void Hide() => SpaceBridge.Call("hide");
}

public sealed class AndroidFullScreenSpace(IJavaObject spaceBridge, AdSpaceType type) : AndroidSpace(spaceBridge, type)
{
    public override void Hide()
    {
        // Only the player closes a full-screen ad.
    }
}
