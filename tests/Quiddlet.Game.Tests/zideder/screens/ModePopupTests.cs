/*
 * Checks that popup callbacks belong to one showing and end with it.
 */
using Zideder.Core.EngineDelivery.Popups;

namespace Quiddlet.Game.Tests.ZidederScreens;

public sealed class ModePopupTests
{
    [Fact]
    public void An_answer_reaches_only_the_showing_that_asked_for_it()
    {
        using var stage = new ScreenStage();
        var popup = ZodavarArurareZevev.Create().Under(stage.Canvas);
        var answers = new List<bool>();

        foreach (var button in (string[])["Cancel", "Confirm"])
        {
            popup.SetActive(true);
            stage.Await(popup.Show());
            // The subscription is not disposed by hand. If the one from the Cancel round still
            // listened during Confirm, three answers would be collected and not two.
            popup.WhenSubmit().Subscribe(answers.Add);
            stage.Click(button).Await(popup.Hide());
            popup.SetActive(false);
        }

        Assert.Equal([false, true], answers);
    }

    [Fact]
    public void A_timed_popup_reports_after_its_duration_unless_its_screen_has_gone()
    {
        using var stage = new ScreenStage();
        var popup = new SceneObject().With(new TimedPopupView()).Under(stage.Canvas);
        var reports = 0;

        popup.Show(() => reports++);
        // 2.9 seconds is just short of the popup's time and 3.1 just past it. The second showing
        // is destroyed before its time is up, so the count stays at 1.
        stage.Run(2.9);
        Assert.Equal(0, reports);

        stage.Run(0.2);
        popup.Show(() => reports++);
        popup.Object.Destroy();
        stage.Run(4);
        Assert.Equal(1, reports);
    }
}
