namespace Zandrel.Presentation.Screens.GameView.EngineDelivery.Views.Riddles.Clues;

/// <summary>The solution spelled in tiles, which open over its mask in the clue.</summary>
public sealed class ClueSolutionAnimated : Component
{
    private const float ExtraWidth = 12;

    public required Func<char, INode> LetterTemplate { get; init; }

    public required SceneObject LettersContainer { get; init; }

    public required Animator Animator { get; init; }

    public void Init(string solution) => LettersContainer.Holding(solution.Select(LetterTemplate));

    /// <summary>Opens over one of the label's sprites, unless that was cut off with the end of the text.</summary>
    public void Show(Label label, int index)
    {
        var masks = label.SpriteAreas();
        if (index >= masks.Count)
            return;

        this.Sized(masks[index].Width + ExtraWidth, masks[index].Height);
        Object.AnchoredPosition = masks[index].Center;
        Object.SetActive(true);
        Layout.Rebuild(LettersContainer);
        Animator.ResetTrigger("hide");
        Animator.SetTrigger("show");
    }

    public void Hide() => Animator.SetTrigger("hide");
}
