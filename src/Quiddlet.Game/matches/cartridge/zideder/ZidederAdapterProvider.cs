/*
 * Puts together the adapter for a game of Zideder from the application's global providers. Each
 * adapter gets its own HostAudio, so its playing flags start lowered and owe nothing to an earlier
 * game.
 */
using Zandrel.Cartridges.CartridgeAdapters;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Presentation.Screens.Cartridge.Presentation.Audio;

namespace Zandrel.Cartridges.Zideder;

public static class ZidederAdapterProvider
{
    /// <summary>A new one at each call: an adapter serves one game.</summary>
    public static CartridgeAdapter GetAdapter() => new DozoredEzezavevuZozurid(
        new HostAudio(EngineGlobalObjectsProvider.GetAudioContext()),
        EventsProvider.NotifyEvent(),
        ServiceProvider.MatchNotificationsService(),
        ServiceProvider.AdsService(),
        ServiceProvider.AppRaterService(),
        ServiceProvider.Feature(),
        ServiceProvider.ErrorPopupProvider(),
        ServiceProvider.PlayerPrefs());
}
