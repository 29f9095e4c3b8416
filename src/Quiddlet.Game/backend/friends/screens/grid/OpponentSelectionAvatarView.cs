/*
 * Holds what the kinds of grid cell have in common: the click, the selection mark, visibility and
 * removal. The grid creates a cell and then calls Initialize, which ends in ShowOpponent. There a
 * subclass switches on its extras and fills in the name and portrait through ShowFriend or
 * ShowProfile.
 */
using Cartridge.Core.Domain.Matches;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Friends.Domain;

namespace Zandrel.Presentation.Modules.Friends;

public abstract class OpponentSelectionAvatarView(OpponentCell cell) : Component, IOpponentSelectionAvatarView
{
    public const string SelectedParameter = "selected";

    protected OpponentCell Cell { get; } = cell;

    /// <summary>
    /// Call it once per cell: each call adds another click handler, so a second would report every
    /// click twice.
    /// </summary>
    public void Initialize(Action<IOpponentSelectionAvatarView> onSelected)
    {
        Cell.Avatar.Initialize();
        Cell.Button.Clicked += () => onSelected(this);
        ShowOpponent();
    }

    public abstract IObservable<string> GetOpponentId();

    public virtual string? GetMatchId() => null;

    /// <summary>
    /// Read from the label, so a name that comes with a profile is missing until the profile has
    /// arrived.
    /// </summary>
    public virtual string GetOpponentName() => Cell.Name.Text;

    public virtual Maybe<OpponentType> GetOpponentType() => Maybe<OpponentType>.None;

    public void ToggleVisibility(bool show) => Object.SetActive(show);

    public void SetSelected(bool selected) => Object.Get<Animator>()?.SetBool(SelectedParameter, selected);

    public void Delete()
    {
        // Detached first, so the container no longer counts this cell among its children, whenever
        // the destruction takes effect.
        Object.SetParent(null);
        Object.Destroy();
    }

    protected abstract void ShowOpponent();

    protected void ShowFriend(Friend friend)
    {
        Cell.Name.Text = friend.Name ?? "";
        Cell.Avatar.GetAvatarFrom(friend.Picture ?? "", friend.ProviderUserId);
    }

    /// <summary>A profile that can't be had leaves the cell nameless, with the default picture.</summary>
    protected void ShowProfile(IProfiles profiles, string userId) => profiles.Get(userId)
        .CatchIgnore()
        .Where(profile => profile is not null)
        .Subscribe(profile =>
        {
            Cell.Name.Text = profile.Name;
            Cell.Avatar.GetAvatarFrom(profile.PictureUrl, profile.UserId);
        })
        .AddTo(this);
}
