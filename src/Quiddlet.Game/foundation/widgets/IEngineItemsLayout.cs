namespace Zandrel.Utils.UI;

/// <summary>A list of item views with a "show more" row under them.</summary>
public interface IEngineItemsLayout
{
    void Show();

    void Hide();

    void ClearItems();

    void FillWithItems<TView, TModel>(Func<TView> template, IEnumerable<TModel> models, Action<TView, TModel> modelViewBinder)
        where TView : INode;

    void SetAddMatchesLayoutVisibility(int matchesAvailableToAdd);
}
