/*
 * Fills the won-item popup and reports when the player closes it. Initialize has to be called to
 * supply the item and the callback, and it returns the view so that the caller can navigate to it
 * directly.
 */
using ViewNavigator.Infrastructure.Behaviours;
using ViewNavigator.Infrastructure.Services;
using Zandrel.Core.Collectibles;
using Zandrel.EngineTranslationClient;
using Zandrel.Presentation.Modules.Collectibles;

namespace Zandrel.Presentation.Popups.WinItemPopup;

/// <summary>Presents the item that a level-up has won.</summary>
public sealed class WinItemPopupView : EngineView
{
    private Action? _onClose;

    public required LocalizedText ItemName { get; init; }

    public required LocalizedText Description { get; init; }

    public required Image Image { get; init; }

    /// <summary>How many of its collection's items the player now has.</summary>
    public required ListTrinketHolder Lamps { get; init; }

    public required Button ContinueButton { get; init; }

    public WinItemPopupView Initialize(UnlockedCollectibleItemInfo collectibleItemInfo, Action onClose)
    {
        var (_, collectionId, item, index) = collectibleItemInfo;
        _onClose = onClose;
        ItemName.Show(item.Name);
        Description.Show(item.Description);
        // The picture is set when the provider yields it, which may be after the popup has opened.
        ServiceProvider.CollectionIconProvider().GetHighRes(collectionId, index).Subscribe(picture => Image.Sprite = picture);
        // The index counts from 0 and items are won in order, so winning index 2 lights three
        // lamps.
        Lamps.ShowCurrent(index + 1);
        return this;
    }

    protected override void DidLoad() => RegisterLifeCycleSubscriptions(ContinueButton.OnClickAsObservable().Subscribe(_ => OnContinueButtonClicked()));

    private void OnContinueButtonClicked()
    {
        // Dismissed first, so that whatever the callback opens comes after this popup has been
        // told to go.
        DismissOverlay();
        _onClose?.Invoke();
    }
}

public static class WinItemPopupViewProvider
{
    public static WinItemPopupView View() => ViewSettingsProvider.Popup<WinItemPopupView>("WinItemPopup");
}
