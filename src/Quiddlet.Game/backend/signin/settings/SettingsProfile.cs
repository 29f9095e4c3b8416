/*
 * Shows who is signed in, and passes the presses of the close and logout buttons on as streams.
 * Both layouts get the same name and email, and one flag picks the layout that is visible, so a
 * later link to Facebook only needs another ShowIdentity.
 */
namespace Zandrel.Presentation.Popups.SettingsProfilePopup;

/// <summary>The player's card at the top of the settings, in one layout for a Facebook user and another for the rest.</summary>
public sealed class SettingsProfile : Component
{
    public required Button CloseButton { get; init; }
    public required Button LogoutButton { get; init; }
    public required Image Avatar { get; init; }
    public required Label Username { get; init; }
    public required Label Email { get; init; }
    public required SceneObject FacebookIcon { get; init; }
    public required Label FacebookProfileName { get; init; }
    public required Label FacebookProfileEmail { get; init; }
    public required SceneObject FacebookLayout { get; init; }
    public required SceneObject CommonLayout { get; init; }

    public IObservable<Unit> OnCloseButtonPressed() => CloseButton.OnClickAsObservable();

    public IObservable<Unit> OnLogoutButtonPressed() => LogoutButton.OnClickAsObservable();

    public void Initialize(string name, Maybe<string> email, Texture? picture, bool hasFacebook)
    {
        // With null the present picture stays, so the card can be filled before the avatar has
        // loaded.
        if (picture is not null) Avatar.Sprite = picture.ToSprite();
        ShowIdentity(name, email, hasFacebook);
    }

    public void ShowIdentity(string name, Maybe<string> email, bool hasFacebook)
    {
        Username.Text = FacebookProfileName.Text = name;
        // A user without an email gets an empty line, which also clears an earlier address.
        Email.Text = FacebookProfileEmail.Text = email.OrElse("");
        FacebookIcon.SetActive(hasFacebook);
        // The two layouts take opposite values of the flag, so exactly one is active.
        FacebookLayout.SetActive(hasFacebook);
        CommonLayout.SetActive(!hasFacebook);
    }
}
