using System.Text.RegularExpressions;
using Zandrel.Core.Riddles.Domain;
using Zandrel.Utils.Extensions;

namespace Zandrel.Presentation.Screens.RiddleFactory.EngineDelivery;

/// <summary>The field of the clue. It may show the solution masked, and remembers the clear text for when editing goes on.</summary>
public sealed class RiddleTextInput : Component
{
    private readonly Subject<string> _typed = new();
    private string _model = "";

    public required TextField Field { get; init; }

    /// <summary>The player's own changes; not what the screen writes into the field.</summary>
    public IObservable<string> Typed => _typed;

    public void ForceText(string text) => Field.SetSilently(_model = text);

    public void Clean() => ForceText("");

    public void MaskSolution(string solution)
    {
        Field.Blur();
        Field.SetSilently(_model.ReplaceAll(Regex.Escape(solution), RiddleMask.MaskAll(solution, "_")));
    }

    public string GetText() => _model.Length > 0 ? _model : Field.Placeholder?.Text ?? "";

    public string[] GetWords() => GetText().Split(' ');

    protected override void OnCreated()
    {
        Field.Changed += text => _typed.OnNext(_model = text);
        Field.EditingBegan += () => Field.Text = _model;
    }
}
