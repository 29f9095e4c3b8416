/*
 * Shows a list of item views under one parent, with a "show more" row after them. FillWithItems
 * records the scene object of each view it makes, so that ClearItems can destroy them later.
 * Filling again without clearing adds to the items already there.
 */
namespace Zandrel.Utils.UI;

public sealed class EngineItemLayoutsView : Component, IEngineItemsLayout
{
    private readonly List<SceneObject> _items = [];
    /// <summary>
    /// Setting a new subscription disposes the one before, so a second Initialize replaces the
    /// click handler and one click doesn't call two.
    /// </summary>
    private readonly SerialDisposable _showMoreClicks = new();

    public required INode ItemsParent { get; init; }

    public required INode ShowMoreItemsLayout { get; init; }

    public required Button ShowMoreItemsButton { get; init; }

    public required Label MoreMatchesCount { get; init; }

    public void Initialize(Action showMoreMatches) =>
        _showMoreClicks.Disposable = ShowMoreItemsButton.OnClickAsObservable().Subscribe(_ => showMoreMatches());

    public void Show() => Object.SetActive(true);

    public void Hide() => Object.SetActive(false);

    public void ClearItems()
    {
        _items.ForEach(item => item.Destroy());
        _items.Clear();
    }

    public void FillWithItems<TView, TModel>(Func<TView> template, IEnumerable<TModel> models, Action<TView, TModel> modelViewBinder)
        where TView : INode
    {
        foreach (var model in models)
        {
            var view = template().Under(ItemsParent);
            _items.Add(view.Object);
            modelViewBinder(view, model);
        }

        // The views just added may come after this row, so it moves to the end after each fill.
        ShowMoreItemsLayout.Object.SetAsLastSibling();
    }

    public void SetAddMatchesLayoutVisibility(int matchesAvailableToAdd)
    {
        // With 3 matches left the row reads "+3"; at 0 or below it is hidden.
        ShowMoreItemsLayout.Object.SetActive(matchesAvailableToAdd > 0);
        MoreMatchesCount.Text = $"+{matchesAvailableToAdd}";
    }
}
