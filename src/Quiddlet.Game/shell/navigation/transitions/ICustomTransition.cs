using Package.ViewNavigator.Domain;

namespace Zandrel.Core.Navigators.Transitions;

/// <summary>A full-screen transition that a screen can also play by itself, to cover a wait.</summary>
public interface ICustomTransition : ITransition
{
    void In(Action? onStart = null, Action? onComplete = null);

    void Out(Action? onStart = null, Action? onComplete = null);
}
