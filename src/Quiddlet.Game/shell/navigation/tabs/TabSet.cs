using Package.ViewNavigator.Domain;
using ViewNavigator.Infrastructure;

namespace ViewNavigator.Domain;

/// <summary>What every tab bar keeps: a navigator and a button for each tab, and which of each is the current one.</summary>
internal sealed class TabSet
{
    private readonly List<Navigator> _navigators = [];
    private readonly List<TabBarButton> _buttons = [];
    private TabBarButton? _currentButton;

    public IReadOnlyList<Navigator> Navigators => _navigators;

    public IReadOnlyList<TabBarButton> Buttons => _buttons;

    /// <summary>The navigator on show; null before the tabs have loaded and after they have gone.</summary>
    public Navigator? Current { get; set; }

    /// <summary>Going back on the tab's root goes back on <paramref name="parent"/>.</summary>
    public void AddTab(View root, Canvas canvas, SceneObject container, Navigator? parent)
    {
        // A moment on the canvas wakes the view's components, which its load hook may count on.
        root.Object.FillParent(canvas.Object);
        root.DoOnUnLoad(view => view.Object.Destroy());
        var navigator = Navigator.Create(root, container);
        navigator.SetNavigator(parent);
        _navigators.Add(navigator);
    }

    public void AddButton(TabBarButton button, SceneObject container)
    {
        button.Object.SetParent(container);
        _buttons.Add(button);
    }

    public void Validate(int defaultTab, string defaultTabError)
    {
        if (_navigators.Count != _buttons.Count)
        {
            throw new InvalidOperationException(
                "The number of TabBar Buttons and Views defer. Quantity of TabBar Buttons must be exactly the same to Views.");
        }

        if (defaultTab >= _buttons.Count)
            throw new InvalidOperationException(defaultTabError);
    }

    public void SelectButton(int index)
    {
        _currentButton?.Deactivate();
        _currentButton = _buttons[index];
        _currentButton.Activate();
    }

    public IDisposable OnTabClicked(Action<int> action) =>
        _buttons.Select((button, index) => button.OnClick().Select(_ => index)).Merge().Subscribe(action);

    public void Appear()
    {
        Current?.DoAppear();
        _currentButton?.Activate();
    }

    public void Destroy()
    {
        Current = null;
        _currentButton = null;
        _navigators.ForEach(navigator => navigator.DoUnload());
        _navigators.Clear();
        _buttons.ForEach(button => button.Object.Destroy());
        _buttons.Clear();
    }
}
