using Zandrel.Presentation.Screens.Loading.EngineDelivery;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Core.MainApplication.EngineDelivery;

/// <summary>The small first scene. It lies under every screen, and so shows only until the splash does.</summary>
internal static class PreLoadingScene
{
    public const string Name = "PreLoading";

    // Its value carries over to the loading bar, which needs room left for the real work.
    private const float MostProgress = 0.3f;

    public static void Build(Scene scene)
    {
        Viewport.Background = Palette.Ink;

        var progress = LoadingTemplates.LoadingBar();
        progress.MaxValue = MostProgress;
        progress.Fill?.Object.AnchorMax = new(MostProgress, 1);
        scene.Add(Group(Name, Backdrop(), progress).Also(new Canvas { SortOrder = -1 }).With(new PreLoadingView { Progress = progress }));
    }
}
