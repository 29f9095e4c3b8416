/*
 * Pins the start-up sequence of the game to exact frames. The table pairs each step with a probe
 * for its visible trace and with the frame, counted from the one where the application context is
 * first found, in which that trace must first be seen. The test steps the game one frame at a
 * time, runs the probes after each frame and compares the recorded frames with the table.
 */
using Package.ViewNavigator.Domain;
using Zandrel.Analytics;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.MainApplication.EngineDelivery;
using Zandrel.Core.Missions.Domain;
using Zandrel.Core.Providers;
using Zandrel.Translation;
using Zandrel.TurnBased.Contexts;
using Zandrel.TurnBased.Events.Actions;

namespace Quiddlet.Game.Tests.Shell;

public sealed class StartRoutineTests
{
    /// <summary>
    /// Keeps the first translator seen, so that the "translator, again" probe reports done only
    /// once a different instance is registered.
    /// </summary>
    private static readonly PerRun<Translator?> FirstTranslator = new(() => null);

    /// <summary>What each step of the start routine leaves behind, and how many frames after the routine starts it must appear.</summary>
    private static readonly (string Step, int Frame, Func<bool> IsDone)[] Steps =
    [
        ("view context", 1, Registered<ViewContext>),
        ("audio context", 2, Registered<AudioContext>),
        ("notifications context", 3, Registered<NotificationsContext>),
        ("main camera", 4, Registered<MainCamera>),
        ("full-screen transitioner", 5, () => Provider.Get<Animator>("fullScreenCardShuffleTransitioner") is not null),
        ("translator, again", 6, () => Provider.Get<Translator>() is { } translator && translator != FirstTranslator.Value),
        ("audio channels", 7, () => Provider.Get<AudioContext>() is { } audio && audio.Object.Children.Count > 0),
        ("view context routine", 8, Registered<Canvas>),
        ("account listener", 9, Registered<AccountEventListener>),
        ("analytics listener", 10, Registered<AnalyticsEventListener>),
        ("start-up tags", 11, () => Provider.Get<EventTagger>() is { } tagger && tagger.UserInfo.Properties.Any()),
        ("missions listener", 12, Registered<MissionEventListenener>),
        ("frame rate", 13, () => App.TargetFrameRate == 60),
        ("main navigator", 8 + 6, Registered<Navigator>),
        ("entry view shown", 8 + 7, () => Logged("Showing ApplicationEntryView")),
    ];

    [Fact]
    public void Each_start_step_takes_a_frame_of_its_own_and_the_navigator_starts_once_they_are_done()
    {
        using var game = TestGame.Launch();
        var firstFrame = -1;
        var doneIn = new Dictionary<string, int>();
        // Sixty frames bound the wait. A step that never shows is missing from doneIn, so the
        // comparison below fails instead of the loop hanging.
        for (var frame = 0; frame < 60 && doneIn.Count < Steps.Length; frame++)
        {
            game.Step();
            // Must run before the probes: with no first translator stored, the very first one
            // would pass as its own replacement.
            FirstTranslator.Value ??= Provider.Get<Translator>();
            if (firstFrame < 0 && Scenes.Find<ApplicationContext>() is not null)
                firstFrame = frame;
            foreach (var (step, _, isDone) in Steps)
            {
                // Only the first sighting counts. A trace found in frame 7, when the context
                // appeared in frame 2, is stored as 5.
                if (firstFrame >= 0 && !doneIn.ContainsKey(step) && isDone())
                    doneIn[step] = frame - firstFrame;
            }
        }

        Assert.Equal(Steps.ToDictionary(step => step.Step, step => step.Frame), doneIn);
        Assert.True(EngineGlobalObjectsProvider.GenericFullScreenTransitioner.Object.ActiveSelf);
    }

    private static bool Registered<T>() where T : class => Provider.Get<T>() is not null;

    private static bool Logged(string line) => EngineHost.Current is HeadlessHost host && host.Logged.Any(entry => entry.Message == line);
}
