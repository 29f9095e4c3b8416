/*
 * Lets a test read the order of view lifecycle calls as plain strings. Views created with the same
 * list append entries such as "menu.load" or "menu.covered" as their hooks are called, so the
 * order of the list is the order of the calls.
 */
using ViewNavigator.Infrastructure.Behaviours;

namespace Quiddlet.Game.Tests.Shell;

/// <summary>Writes each of its lifecycle hooks into a journal that several views share.</summary>
internal sealed class ProbeView(string name, List<string> journal) : EngineView
{
    public static ProbeView Create(string name, List<string> journal) => new SceneObject(name).With(new ProbeView(name, journal));

    protected override void DidLoad() => journal.Add($"{name}.load");

    protected override void DidAppear() => journal.Add($"{name}.appear");

    protected override void WillDisappear() => journal.Add($"{name}.disappear");

    protected override void DidUnload() => journal.Add($"{name}.unload");

    protected override void DidShowOverlay() => journal.Add($"{name}.covered");

    protected override void DidDismissOverlay() => journal.Add($"{name}.uncovered");
}
