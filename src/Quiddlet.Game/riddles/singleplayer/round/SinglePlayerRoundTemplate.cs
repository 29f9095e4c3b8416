/*
 * Builds the screen of a single-player round and hands its movable parts to SinglePlayerRoundView.
 * The riddle card fills the middle, the timer sits between exit and help at the top, and the
 * power-ups and debug buttons share the bottom band. The clicks of exit, help and the solution
 * button are connected last, once the view exists.
 */
using Zandrel.Presentation.Screens.GameView.EngineDelivery.Views;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Screens.SinglePlayer.EngineDelivery;

internal static class SinglePlayerRoundTemplate
{
    public static SinglePlayerRoundView Create()
    {
        var exit = IconButton("close", Palette.Stop, 108).Named("Exit");
        var help = IconButton("help", Palette.Panel, 108).Named("Help");
        var timer = TimerTemplate.Create();
        var riddle = ClueTemplates.RiddleCard();
        var feedback = ClueTemplates.Feedback();
        // Starts empty. The view receives it as PowerUpContainer, and the group around it
        // separately as PowerUpRoot.
        var powerUps = HStack().Spaced(56).Aligned(Anchor.Center);
        var powerUpRoot = Group("PowerUps", powerUps).DockBottom(180, margin: 230);
        var powerUpFeedback = Group("PowerUpFeedbacks");
        var blocker = Group("InputBlocker").Blocking();
        var intro = Box(Palette.Ink, 0, Mascot("think", 420).Bobs()).Named("Intro").Inactive();

        var solution = IconButton("eye", Palette.Panel, 108).Named("CheatSolution");
        var win = IconButton("trophy", Palette.Panel, 108).Named("CheatWin");
        win.Interactable = false;
        var debugButtons = HStack(solution, win).Aligned(Anchor.Center).DockBottom(108, margin: 66);

        // The sizes depend on each other. From the bottom, the debug buttons span 66 to 174, the
        // power-ups 230 to 410 inside the band of 460, and the feedback 475 to 645, just below the
        // riddle card, which ends at 660. Changing one means checking its neighbours. The blocker
        // stays last so that it covers everything before it.
        var screen = Group(
            Backdrop(),
            Box(Palette.Well).Named("BottomBackground").DockBottom(460),
            Box(Palette.Well, 0, HStack(exit, timer.Grow(), help).Spaced(40).Padded(Gutter, 0)).Named("TopBackground").DockTop(204),
            Mascot("think", 300).At(Anchor.Top, y: -370),
            riddle.Inset(Gutter, Gutter, top: 490, bottom: 660),
            feedback.DockBottom(170, margin: 475),
            powerUpRoot,
            debugButtons,
            powerUpFeedback,
            intro,
            blocker);

        var view = screen.With(new SinglePlayerRoundView
        {
            RiddleView = riddle,
            Timer = timer,
            GuessFeedback = feedback,
            InputBlocker = blocker,
            IntroOverlay = intro.With(new CanvasGroup()),
            DebugButtons = debugButtons.Object,
            PowerUpRoot = powerUpRoot,
            PowerUpContainer = powerUps.Object,
            PowerUpFeedbackContainer = powerUpFeedback,
        });

        // The lambda reads Presenter at the moment of the click, so it need not be set while the
        // screen is being built. Passing the method directly would read it here.
        exit.Clicked += () => view.Presenter.OnBackPressed();
        help.Clicked += view.OpenHelpPopup;
        solution.Clicked += view.ShowSolution;
        return view;
    }
}
