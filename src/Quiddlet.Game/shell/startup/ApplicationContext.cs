/*
 * Starts the game from the objects that ApplicationScene hands over. OnStart begins a routine that
 * walks a list of steps in order: the scene's objects go into EngineGlobalObjectsProvider, then
 * the translator, audio and view content are initialized, then the event listeners, and
 * FinishStartUp closes the list. A step can count only on what the steps before it have set, so
 * take care when moving one.
 */
using System.Collections;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.TurnBased.Contexts;

namespace Zandrel.Core.MainApplication.EngineDelivery;

/// <summary>Runs the start routine, one step a frame so that no frame is long.</summary>
public sealed class ApplicationContext : Component
{
    private const int FrameRate = 60;

    public required ViewContext ViewContext { get; init; }
    public required AudioContext AudioContext { get; init; }
    public required NotificationsContext NotificationsContext { get; init; }
    public required MainCamera MainCamera { get; init; }
    public required Animator GenericFullScreenTransitioner { get; init; }

    protected override void OnStart() => StartRoutine(StartApplication());

    private IEnumerator StartApplication()
    {
        // Filling the array runs nothing; each step runs when the loop below reaches it.
        Action[] steps =
        [
            () => EngineGlobalObjectsProvider.SetViewContext(ViewContext),
            () => EngineGlobalObjectsProvider.SetAudioContext(AudioContext),
            () => EngineGlobalObjectsProvider.SetNotificationsContext(NotificationsContext),
            () => EngineGlobalObjectsProvider.SetMainCamera(MainCamera),
            () => EngineGlobalObjectsProvider.GenericFullScreenTransitioner = GenericFullScreenTransitioner,
            () => ActionsProvider.InitializeTranslator().Initialize(),
            () => ActionsProvider.InitializeAudioContent().Initialize(),
            () => ActionsProvider.InitializeViewContent().Initialize(),

            // The listeners subscribe before any screen exists, so they see every event.
            () => ActionsProvider.InitializeAccountEventListener().Initialize(),
            () => ActionsProvider.InitializeAnalyticsListener().Initialize(),
            () => ActionsProvider.TagInitializationEvents().Initialize(),

            () => ServiceProvider.MissionEventListenener().Initialize(),

            FinishStartUp,
        ];

        foreach (var step in steps)
        {
            // The wait comes before the step, so the thirteen steps spread over thirteen frames
            // and the first doesn't run within OnStart. An exception in a step ends the iterator,
            // and the later steps then never run.
            yield return null;
            step();
        }
    }

    private void FinishStartUp()
    {
        App.TargetFrameRate = FrameRate;
        App.RunInBackground = false;
        App.KeepScreenAwake = true;
        // ApplicationScene builds this object inactive, and it is switched on only after the other
        // steps have run.
        GenericFullScreenTransitioner.Object.SetActive(true);
    }
}
