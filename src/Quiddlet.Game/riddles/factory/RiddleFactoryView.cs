/*
 * Turns presses on the tab's two buttons into calls on a presenter, which is built with this view
 * as its IRiddleFactoryView and so can call the navigation methods back. DidLoad makes the
 * subscriptions, DidAppear starts the presenter, and DidUnload drops the subscriptions again.
 */
using ViewNavigator.Infrastructure.Behaviours;
using Zandrel.Core.Navigators;
using Zandrel.Presentation.Screens.RiddleFactory.Presentation;

namespace Zandrel.Presentation.Screens.RiddleFactory.EngineDelivery;

/// <summary>The factory's home: a tab that leads to writing riddles and to rating other players'.</summary>
public sealed class RiddleFactoryView : EngineView, IRiddleFactoryView
{
    private readonly Disposer _subscriptions = new();
    private readonly RiddleFabricViewPresenter _presenter;

    public RiddleFactoryView() => _presenter = RiddleFabricViewProvider.Presenter(this);

    public required Button CreateRiddleButton { get; init; }

    public required Button RateButton { get; init; }

    public void NavigateToCreateRiddleView() => CoverTabBarWith<CreateRiddleView>();

    public void NavigateToRateRiddleView() => CoverTabBarWith<RateRiddleView>();

    protected override void DidLoad()
    {
        // Drops what an earlier load left, so that loading again doesn't make one press count
        // twice.
        _subscriptions.Dispose();
        CreateRiddleButton.OnClickAsObservable().Subscribe(_ => _presenter.OnCreateRiddle()).AddTo(_subscriptions);
        RateButton.OnClickAsObservable().Subscribe(_ => _presenter.OnRateRiddle()).AddTo(_subscriptions);
        EventsProvider.EventObservable().OfType<LanguageChangedEvent>().Subscribe(_ => this.RefreshTexts()).AddTo(_subscriptions);
    }

    protected override void DidAppear() => _presenter.OnStart();

    protected override void DidUnload() => _subscriptions.Dispose();

    private void CoverTabBarWith<T>() where T : EngineView
    {
        // A second quick press finds the screen active already and does nothing, so it isn't
        // opened twice.
        if (!NavigationService.IsActive<T>())
            NavigationService.GetOrCreateInstance<T>().Navigate(Navigator, destroyOnUnload: true, useParentNavigator: true);
    }
}
