using Zandrel.Core.Navigators;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Facebook.Infrastructure;

/// <summary>Sits on a canvas of its own, over the popups and the spinner, where Facebook's dialog would be on a phone.</summary>
public sealed class DesktopProfileDialog : IProfileDialog
{
    private const int SortOrder = 500;
    private const int MaxNameLength = 30;

    public void Ask(string suggestedName, Action<string?> onAnswer)
    {
        var name = Field("TID_local_profile_name").Named("Name");
        var accept = Button("TID_continue_", Palette.Go).Named("UseProfile").OnEnter();
        var cancel = Button("TID_cancel", Palette.Sand).Named("CancelProfile");

        var root = Scenes.Add(Group(
            "ProfileDialog",
            Box(Palette.Ink.WithAlpha(0.85f)).Blocking(),
            Dialog(
                Mascot("think", 240),
                Text("TID_local_profile_title", TextStyle.Title.OfSize(64)),
                Text("TID_local_profile_explanation", TextStyle.Body.OfSize(44)),
                name,
                HStack(cancel.Grow(), accept.Grow())))
            .With(new Canvas { SortOrder = SortOrder })).Object;

        name.CharacterLimit = MaxNameLength;
        name.Text = suggestedName;
        name.OnValueChangedAsObservable().Subscribe(text => accept.Interactable = !string.IsNullOrWhiteSpace(text)).AddTo(root);
        accept.Clicked += () => Answer(name.Text.Trim());
        cancel.Clicked += () => Answer(null);
        root.With(new BackBehaviour { IsExclusive = true }).CloseWhenBackButton(cancel.Click);
        name.Focus();

        void Answer(string? answer)
        {
            accept.Interactable = cancel.Interactable = false;
            root.Destroy();
            onAnswer(answer);
        }
    }
}
