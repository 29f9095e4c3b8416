/*
 * Gives a game mode its place in the scene and ties the screen's life cycle to the presenter.
 * Create builds the scene, and the With methods store the match, the mode and the referral.
 * DidLoad hands these to a new presenter, DidAppear starts the game, and OnDestroyed cleans up.
 */
using Cartridge.Core.Domain.Matches;
using ViewNavigator.Infrastructure.Behaviours;
using Zandrel.Cartridges;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Presentation.Screens.Cartridge.Presentation;
using Zandrel.Theme;

namespace Zandrel.Presentation.Screens.Cartridge.EngineDelivery.Views;

/// <summary>The screen inside which a game mode runs.</summary>
public sealed class CartridgeView : EngineView, ICartridgeView
{
    private CartridgePresenter? _presenter;
    private Maybe<IMatchStatus> _matchStatus;
    private GameMode _gameMode;
    private string _referral = "";

    /// <summary>
    /// A sibling of the backdrop, so what a mode builds in here stays apart from it.
    /// </summary>
    public required SceneObject Content { get; init; }

    public static CartridgeView Create()
    {
        var content = Kit.Group("Content");
        return Kit.Group(Kit.Backdrop(), content).With(new CartridgeView { Content = content });
    }

    /// <summary>With no status, a new match against a random opponent starts.</summary>
    public CartridgeView WithMatchStatus(Maybe<IMatchStatus> matchStatus)
    {
        _matchStatus = matchStatus;
        return this;
    }

    public CartridgeView WithGameMode(GameMode gameMode)
    {
        _gameMode = gameMode;
        return this;
    }

    public CartridgeView WithReferral(string referral)
    {
        _referral = referral;
        return this;
    }

    public SceneObject GetTransform() => Content;

    public void NavigateToHome()
    {
        // A reload may have taken this screen away while an advertisement ran.
        if (HasNavigator())
            GoBack();
    }

    public void StopAllSounds() => EngineGlobalObjectsProvider.GetAudioContext().StopAllSounds();

    /// <summary>
    /// The settings are read once, here: a With call after loading changes the field but not the
    /// presenter.
    /// </summary>
    protected override void DidLoad() => _presenter = CartridgeProvider.Presenter(this, _matchStatus, _gameMode, _referral);

    /// <summary>
    /// Runs the whole start, wallet read included, at each appearance and not just the first.
    /// </summary>
    protected override void DidAppear() => _presenter?.InitCartridge();

    /// <summary>
    /// The presenter is still null if the screen is destroyed before it has loaded.
    /// </summary>
    protected override void OnDestroyed() => _presenter?.OnDestroy();
}
