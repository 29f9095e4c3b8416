/*
 * Builds the missions button in two forms from the same tile, icon and badge. Create makes one
 * icon whose animator switches between rest and a shaking loop; ForDashboard makes two icons and
 * two captions, which its view swaps. The parts are handed to the view, which changes them at run
 * time.
 */
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Screens.Missions.EngineDelivery;

internal static class MissionsButtonTemplate
{
    private const float Side = 144;

    public static MissionsButtonView Create()
    {
        var target = Target();
        // Hidden until ShowCount gets a number above zero.
        var badge = Badge(out var count).Inactive();
        var button = Tile(target).Holding(badge);
        // The states follow the flag that MissionsButtonView.SetBadge sets. Both transitions leave
        // from any state, so the flag alone decides which one plays.
        var animator = button.With(new Animator(new AnimatorLayer()
            .State("Still", new Clip(0.1f).Rotate(target, 0, 0))
            .State("Calling", Calling(target))
            .FromAny("Calling", When.True(MissionsButtonView.NewMissionCompleted))
            .FromAny("Still", When.False(MissionsButtonView.NewMissionCompleted))));
        return button.With(new MissionsButtonView { Button = button, Badge = badge.Object, BadgeText = count, Animator = animator });
    }

    public static DashboardIsHomeMissionsButtonView ForDashboard()
    {
        // Two separate icons, because the calling one carries its own looping clip. It starts
        // hidden, as does the claim caption, until SetBadge finds something to claim.
        var (still, calling) = (Target(), Target().Inactive());
        var (caption, claim) = (TileCaption("TID_missions", Palette.Cream), TileCaption("TID_mission_claim", Palette.Go).Inactive());
        var badge = Badge(out var count).Inactive();
        var button = Tile(Group(still, calling.Plays(Calling(calling))).Inset(bottom: 14)).Holding(caption, claim, badge);
        // Animator is left unset, as this view's SetBadge doesn't use one.
        return button.With(new DashboardIsHomeMissionsButtonView
        {
            Button = button,
            Badge = badge.Object,
            BadgeText = count,
            HasNotCompletedMissionsButton = still.Object,
            HasCompletedMissionsButton = calling.Object,
            DefaultText = caption.Object,
            YieldText = claim.Object,
        });
    }

    private static Image Target() => Icon("target", 96);

    /// <summary>
    /// The third argument follows the side: 144 * 0.3 = 43.2.
    /// </summary>
    private static SlabButton Tile(INode content) => TileButton(content, Palette.Panel, Side * 0.3f).Named("MissionsButton").Sized(Side);

    /// <summary>
    /// Both motions end at 0.7, which leaves the icon a rest before the loop starts over.
    /// </summary>
    private static Clip Calling(INode target) =>
        new Clip(1.6f).Looping().Rotate(target, 0, 16, Ease.Shake, end: 0.7f).Scale(target, 1, 1.15f, Ease.Pulse, end: 0.7f);
}
