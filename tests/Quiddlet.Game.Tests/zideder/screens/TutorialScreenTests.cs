/*
 * Shows the tutorial alone on a ScreenStage and checks which gestures turn its pages and when
 * leaving counts as a skip.
 */
using Zideder.Core.EngineDelivery.Tutorial;

namespace Quiddlet.Game.Tests.ZidederScreens;

public sealed class TutorialScreenTests
{
    [Fact]
    public void Only_a_quick_swipe_turns_the_page_and_leaving_early_reports_where()
    {
        using var stage = new ScreenStage();
        var tutorial = RozedadOzazizovUdar.Create(trivia: false).Under(stage.Canvas);
        var isClosed = false;
        tutorial.Show().DoOnCompleted(() => isClosed = true).Subscribe();

        // A swipe back on the first page and a forward drag spread over 60 frames must both leave
        // the first page in place.
        stage.Run(0.5).Drag(tutorial.DragArea, new(200, 0)).Run(0.5).Drag(tutorial.DragArea, new(-200, 0), frames: 60).Run(0.5);
        Assert.False(stage.Shows("Previous"));

        stage.Drag(tutorial.DragArea, new(-200, 0)).Run(0.5).Click("Next").Run(0.5).Click("Skip");

        Assert.True(isClosed);
        // One swipe and one click on Next lead to the third page, reported as 2 because pages
        // count from 0.
        Assert.Contains(2, Assert.Single(stage.Published("skip_tutorial")).Parameters!.Values);
    }

    [Fact]
    public void Leaving_from_the_last_page_is_not_a_skip()
    {
        using var stage = new ScreenStage();
        var tutorial = RozedadOzazizovUdar.Create(trivia: false).Under(stage.Canvas);
        tutorial.Show().Subscribe();
        // Swipes once more than the last page needs, so the surplus swipe must do no harm.
        for (var page = 0; page < tutorial.Content.Children.Count; page++)
        {
            stage.Run(0.4);
            tutorial.OnSwipe(next: true);
        }

        stage.Click("Continue");

        Assert.Empty(stage.Published("skip_tutorial"));
    }
}
