/*
 * Builds the missions screen and its discard popup in code. Screen lays out the header and the
 * scrolling column, and hands Row to the MissionsContainerView as the factory for the column's
 * rows. Row stacks three looks, one each for an active, a complete and a waiting mission, all
 * hidden at first, and gives them to a MissionView. Each look is built by its own method, which
 * wires the labels, buttons and animator into the component it returns. Triggers are named by the
 * view classes, so the animators here and the code that fires them share one constant or function.
 */
using Zandrel.Core.Missions.Domain;
using Zandrel.EngineTranslationClient;
using Zandrel.Presentation.Audio;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Screens.Missions.EngineDelivery;

internal static class MissionsTemplates
{
    /// <summary>
    /// Also the height of the emblem column, so the vertical distances inside a look are measured
    /// against 400.
    /// </summary>
    private const float RowHeight = 400;
    /// <summary>
    /// Used twice in Screen, as the header's height and as the top inset of the scroll column, so
    /// that the rows begin where the header ends.
    /// </summary>
    private const float HeaderHeight = 520;
    /// <summary>
    /// The emblem is pinned 28 from the left and so ends at 258; texts start at EmblemWidth + 56 =
    /// 286, which leaves a gap of 28.
    /// </summary>
    private const float EmblemWidth = 230;

    public static MissionsContainerView Screen()
    {
        var back = IconButton("back", Palette.Panel, 120).Named("Back").Pin(Anchor.TopLeft, Gutter, Gutter);
        // The two texts are stacked from the bottom edge: the hint takes 30 to 94 and the title
        // starts at 96. A taller hint needs a larger margin on the title.
        var header = Group(
                "Header",
                Icon("target", 200).At(Anchor.Top, 120, -170).Rotated(-10),
                Mascot("cheer", 280).At(Anchor.Top, -70, -170).Bobs(),
                Text("TID_missions", TextStyle.Title.Light.OfSize(92).OneLine).DockBottom(116, margin: 96, sides: Gutter),
                Text("TID_missions_hint", TextStyle.Caption.Light.OfSize(44).OneLine).DockBottom(64, margin: 30, sides: Gutter))
            .DockTop(HeaderHeight);
        var rows = VStack().Named("Missions").Spaced(40).Padded(Gutter, 40);
        var spinner = Spinner(160);

        // MissionTemplate receives the method itself, not a row, so each call of it builds a fresh
        // row with its own looks and animators.
        return Group(Backdrop(), header, ScrollColumn(rows).Inset(top: HeaderHeight), spinner, back).With(new MissionsContainerView
        {
            MissionTemplate = Row,
            MissionsContainer = rows.Object,
            BackButton = back,
            SpinnerAnimation = spinner,
        });
    }

    public static MissionDiscardPopupView DiscardPopup() => DefaultPopupTemplate.Create(widgets => new MissionDiscardPopupView(widgets));

    private static MissionView Row()
    {
        var row = Group("Mission").Height(RowHeight);
        // The lambda looks the MissionView up only when the claim animation ends. It has to,
        // because that view is attached to the row in the next statement, after this look has been
        // built.
        MissionStatusView[] looks = [Active(), Complete(onClaimed: () => row.Get<MissionView>()?.ClaimReward()), Waiting()];
        // The children and MissionViews are the same three components, so what the MissionView
        // switches on is what the row contains.
        return row.Holding(looks.Select(look => look.Inactive().PopsIn())).With(new MissionView { MissionViews = looks });
    }

    private static ActiveMissionView Active()
    {
        // The three badges share one group and one place. The group is what swings, so one clip
        // per tier works without knowing which badge is showing.
        var (gold, silver, bronze) = (TierBadge(MissionTier.GOLD), TierBadge(MissionTier.SILVER), TierBadge(MissionTier.BRONZE));
        var badge = Group("Tier", gold, silver, bronze).Sized(220).At(Anchor.Top, y: -130);
        var reward = Reward(Palette.Sand).At(Anchor.Bottom, y: 84);
        var title = MissionText("TID_mission_title", TextStyle.Heading.OfSize(58).Left.OneLine);
        var description = MissionText("TID_mission_description", TextStyle.Body.OfSize(46).Left.In(Palette.InkSoft));
        var count = Label(TextStyle.Strong.OneLine);
        var progress = ProgressBar(Palette.Go, 60, Palette.Sand);
        var help = IconButton("help", Palette.Sky, 92).Named("Help").Pin(Anchor.TopRight, 28, 28);
        var discard = IconButton("trash", Palette.Stop, 92).Named("Discard").Pin(Anchor.BottomRight, 28, 36);
        // The tooltip is itself a button that also answers Escape, so the view can be told of a
        // press on it. Its right inset of 136 keeps it clear of the help button, which takes up 28
        // + 92 = 120.
        var tooltip = Box(Palette.Ink, 36, Text("TID_mission_tooltip", TextStyle.Body.Light.OfSize(42)).Margin(24))
            .Named("Tooltip").Inset(left: EmblemWidth + 40, right: 136, top: 24, bottom: 130).PopsIn().Inactive().With(new Button().OnEscape());

        var tiers = new AnimatorLayer().State("Idle");
        // A new MissionTier gets its trigger and swing from this loop, but its badge and container
        // have to be added by hand above and below.
        foreach (var tier in Enum.GetValues<MissionTier>())
        {
            // The better the tier, the more its badge shows off.
            var swing = new Clip(3).Looping().Rotate(badge, 0, 14 - (4 * (int)tier), Ease.Shake, start: 0.2f, end: 1.4f);
            tiers.OnTrigger(ActiveMissionView.TriggerOf(tier), $"{tier}", swing);
        }

        // Title and description meet without a gap, since 34 + 80 = 114. The progress row takes 54
        // to 114 from the bottom, so the description's end at 244 stays above its top at 286.
        var text = Group("Goal", title.DockTop(80, 34), description.DockTop(130, 114), Group(progress, count).DockBottom(60, 54));
        var card = Slab(Palette.Cream).Holding(Emblem(badge, reward), text.Inset(left: EmblemWidth + 56, right: 148), help, discard, tooltip);
        return card.Named("Active").With(new ActiveMissionView
        {
            Title = title,
            Description = description,
            GoldContainer = gold.Object,
            SilverContainer = silver.Object,
            BronzeContainer = bronze.Object,
            ProgressBar = progress,
            ProgressText = count,
            MissionRewardView = reward,
            DiscardButton = discard,
            TooltipButton = help,
            Tooltip = tooltip,
            Animator = card.With(new Animator(tiers)),
        });
    }

    /// <summary>
    /// The claim button only belongs to the view; the claim itself is made by onClaimed, which the
    /// animator calls.
    /// </summary>
    private static CompleteMissionView Complete(Action onClaimed)
    {
        var gift = Icon("gift", 190).At(Anchor.Top, y: -136);
        var reward = Reward(Palette.Cream).At(Anchor.Bottom, y: 84);
        var title = MissionText("TID_mission_title", TextStyle.Heading.OfSize(58).Light.OneLine);
        var claim = Button("TID_mission_claim", Palette.Main).Named("Claim").Width(480).At(Anchor.Bottom, y: 116).OnEnter();
        // Kept from playing on enable because the look appears before the reward is claimed; the
        // Claim clip starts it.
        var confetti = Confetti(playOnEnable: false);

        // The Complete clip loops every 1.4 seconds and moves for the first 0.8, so the gift rests
        // for 0.6 between shakes. The Claim clip plays once, and onClaimed hangs on its end: the
        // reward is asked for after 0.7 seconds, and removing or shortening this clip changes the
        // claim as well as the picture.
        var animator = new Animator(new AnimatorLayer()
            .State("Idle")
            .OnTrigger(CompleteMissionView.CompleteTrigger, "Complete", new Clip(1.4f).Looping()
                .Rotate(gift, 0, 10, Ease.Shake, end: 0.8f)
                .Scale(gift, 1, 1.08f, Ease.Pulse, end: 0.8f))
            .OnTrigger(CompleteMissionView.ClaimTrigger, "Claim", new Clip(0.7f)
                .Event(0, () => Sfx.Play("Reward"))
                .Event(0, confetti.Play)
                .Scale(gift, 1, 1.35f, Ease.Pulse)
                .Scale(reward, 1, 1.25f, Ease.Pulse)
                .AtEnd(onClaimed)));

        var done = Text("TID_mission_complete", TextStyle.Strong.Light.OneLine);
        var text = Group("Goal", title.DockTop(80, 30), done.DockTop(60, 108), claim).Inset(left: EmblemWidth + 56, right: 56);
        return Slab(Palette.Go).Named("Complete").Holding(Emblem(gift, reward), text, confetti).Also(animator)
            .With(new CompleteMissionView { Title = title, MissionRewardView = reward, ClaimButton = claim, Animator = animator });
    }

    /// <summary>
    /// Holds no button and no reward, only the countdown. The time starts right under its caption,
    /// at 90 + 70 = 160.
    /// </summary>
    private static WaitingMissionView Waiting()
    {
        var time = Label(TextStyle.Title.Light.OneLine.OfSize(96));
        var caption = Text("TID_mission_next_in", TextStyle.Caption.Light.OfSize(48).OneLine);
        var text = Group("Countdown", caption.DockTop(70, 90), time.DockTop(130, 160)).Inset(left: EmblemWidth + 56, right: 56);
        return Slab(Palette.Panel).Named("Waiting").Holding(Emblem(Mascot("sleep", 260).At(Anchor.Center, 20, 10).Bobs(6, 3)), text)
            .With(new WaitingMissionView { RemainingTimeText = time });
    }

    /// <summary>The column at a row's left.</summary>
    private static SceneObject Emblem(params ReadOnlySpan<INode> content) => Group("Emblem", content).Sized(EmblemWidth, RowHeight).Pin(Anchor.Left, 28);

    /// <summary>
    /// The trigger's name doubles as the picture's file name, so changing what TriggerOf returns
    /// means renaming the art too.
    /// </summary>
    private static Image TierBadge(MissionTier tier) => Picture($"Art/Missions/{ActiveMissionView.TriggerOf(tier)}");

    /// <param name="textId">A text that picks the mission's own by its "missionId" parameter.</param>
    private static ParameterizedLocalizedRichText MissionText(string textId, TextStyle style) =>
        Label(style).With(new ParameterizedLocalizedRichText { Tid = textId });

    private static MissionRewardView Reward(Color ground)
    {
        // Both icons sit at nearly the same place, so they would overlap if shown together. The
        // MissionRewardView gets them as separate objects and can switch each one.
        var (coins, trinkets) = (Icon("coin", 72).At(Anchor.Left, 42), Icon("trinket", 68).At(Anchor.Left, 44));
        var amount = Label(TextStyle.Strong.OneLine.OfSize(48)).Inset(left: 80, right: 14);
        return Pill(ground, coins, trinkets, amount).Named("Reward").Sized(220, 80)
            .With(new MissionRewardView { CoinsReward = coins.Object, TrinketsReward = trinkets.Object, RewardText = amount });
    }
}
