using Zandrel.Core.Providers;

namespace Zandrel.Brimlo.Scripts.Infrastructure.iOS;

/// <summary>Picks one space's events, past ones included, out of the single channel that the native library reports to.</summary>
public sealed class iOSAdSpaceEventCallback(IIosAdsLibrary library, string name)
{
    public IObservable<AdSpaceEvent> OnEvent()
    {
        var channel = Provider.GetOrInstanciate(() => new Channel());
        library.AdsSpaceOnEvent(name, channel.Notifier);
        return channel.Events.Where(happened => happened.Space == name);
    }

    private sealed class Channel
    {
        public Channel() => Notifier = message =>
        {
            var parts = message.Split('|');
            Events.OnNext(new AdSpaceEvent(parts[0], parts[1]));
        };

        public ReplaySubject<AdSpaceEvent> Events { get; } = new();

        public EventNotifier Notifier { get; }
    }
}
