namespace Zandrel.Theme;

/// <summary>
/// Lays a shutter over its object for as long as that takes to pop in, so that no click lands on a button that has only just
/// come up under the pointer, Enter finds none, and Escape is taken by nothing of the view that holds it. A field below it can
/// still have the keyboard. It counts real seconds, because a dialog that pauses the game's clock still opens and must still be
/// answered.
/// </summary>
public sealed class ShutWhileOpening : Component
{
    private SceneObject? _shutter;
    private float _secondsLeft;

    private bool IsShut => _shutter is { ActiveSelf: true };

    /// <summary>Whether this object, something in it or something that holds it is still popping in, and so takes no input.</summary>
    public static bool IsOpening(SceneObject item)
    {
        for (var around = item.Parent; around is not null; around = around.Parent)
        {
            if (around.Get<ShutWhileOpening>() is { IsShut: true })
                return true;
        }

        return item.GetAllInChildren<ShutWhileOpening>().Any(each => each.IsShut);
    }

    protected override void OnEnabled()
    {
        _shutter ??= new SceneObject("Shutter").Floating().Inset().Blocking().Under(Object);
        _shutter.SetAsLastSibling();
        _shutter.SetActive(true);
        _secondsLeft = Motion.Entrance;
    }

    protected override void OnUpdate()
    {
        if (_secondsLeft > 0 && (_secondsLeft -= Clock.UnscaledDeltaTime) <= 0)
            _shutter?.SetActive(false);
    }

    protected override void OnDisabled() => _shutter?.SetActive(false);
}
