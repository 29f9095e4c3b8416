/*
 * Simulates a banner with a view on the screen. Show and OnLoaded work together, so the banner
 * appears whichever comes first, the request to show it or the ad.
 */
using Zandrel.Brimlo.Scripts.Domain;
using Zandrel.Brimlo.Scripts.Infrastructure.Config;
using Zandrel.Brimlo.Scripts.View;

namespace Zandrel.Brimlo.Scripts.Infrastructure.Engine;

public sealed class EngineEmbeddedSpace(AdSpaceConfig config, AdTracker tracker) : EngineSpace(config, tracker)
{
    private EngineEmbeddedScreenView? _view;
    /// <summary>
    /// Remembers the wish to be visible even without an ad; Hide withdraws it, so a load that ends
    /// later shows nothing.
    /// </summary>
    private bool _isVisible;

    public override void Show(AdTrackingPropertiesSupplier? supplier)
    {
        LogProperties(supplier);
        _isVisible = true;
        if (!HasAd)
            return;

        // Each Show builds a new view, so the previous one has to go first.
        _view?.Hide();
        _view = EngineEmbeddedScreenView.Instantiate(Position);
        _view.OnClick().Subscribe(_ => Emit(AdSpaceEventType.Click));
        _view.Show();
        Emit(AdSpaceEventType.Show);
        Emit(AdSpaceEventType.Impression);
    }

    public override void Hide()
    {
        _isVisible = false;
        _view?.Hide();
        _view = null;
    }

    protected override void OnLoaded()
    {
        if (_isVisible)
            Show(supplier: null);
    }
}
