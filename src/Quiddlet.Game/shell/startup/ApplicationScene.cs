using Zandrel.Presentation.Transitions;
using Zandrel.TurnBased.Contexts;
using static Zandrel.Theme.Kit;

namespace Zandrel.Core.MainApplication.EngineDelivery;

/// <summary>The main scene: the objects that live for the whole run, restarts included.</summary>
internal static class ApplicationScene
{
    public const string Name = "Application";

    // Full-screen transitions cover the screens, and leave an error popup in sight.
    private const int TransitionsSortOrder = 50;

    public static void Build(Scene scene)
    {
        var cardShuffle = CardShuffleTemplate.Create().Inactive();
        var versus = VersusScreenTemplate.Create().Inactive();
        var canvas = scene.Add(Group("Canvas", versus, cardShuffle).With(new Canvas { SortOrder = TransitionsSortOrder }));

        scene.Add(Group(Name).With(new ApplicationContext
        {
            ViewContext = scene.Add(Group("Views").With(new ViewContext { Canvas = canvas })),
            AudioContext = scene.Add(Group("Audio").With(new AudioContext(App.Mixer))),
            NotificationsContext = scene.Add(Group("Notifications").With(new NotificationsContext())),
            MainCamera = scene.Add(Group("Main Camera").With(new MainCamera())),
            GenericFullScreenTransitioner = cardShuffle,
        }));
    }
}
