using System.Collections;
using Zandrel.Presentation.Screens.Loading.EngineDelivery;

namespace Zandrel.Core.MainApplication.EngineDelivery;

/// <summary>Shows some progress while the main scene loads behind it, then hands that progress to the loading screen.</summary>
public sealed class PreLoadingView : Component
{
    private const int StartUpFrameRate = 6;
    private const float ProgressPerFrame = 0.05f;

    public required Slider Progress { get; init; }

    protected override void OnCreated()
    {
        App.TargetFrameRate = StartUpFrameRate;
        ActionsProvider.InitializeTranslator().Initialize();
    }

    protected override void OnStart() => StartRoutine(LoadApplication());

    /// <summary>What is made from now on belongs to the main scene, and so outlives this one.</summary>
    private static void Activate(Scene scene)
    {
        Scenes.Loaded -= Activate;
        Scenes.Active = scene;
    }

    private IEnumerator LoadApplication()
    {
        Scenes.Loaded += Activate;
        Scenes.LoadAdditive(ApplicationScene.Name);

        LoadingView? loadingView;
        do
        {
            loadingView = Scenes.Find<LoadingView>();
            Progress.Value += ProgressPerFrame;
            yield return null;
        }
        while (loadingView is null);

        loadingView.UpdateLoaderBar(Math.Max(Progress.Value, loadingView.LoadingBar.Value));
        Scenes.Unload(PreLoadingScene.Name);
    }
}
