using Zandrel.Core.Lives.Domain;
using Zandrel.Core.Settings;

namespace Zandrel.Presentation.Popups.NoMoreLivesPopupView.Service;

/// <summary>The gate that every way of starting play goes through: a play costs a life, or coins when none is left.</summary>
public sealed class UserLivesConsumer(IUserLivesService livesService, IFeature feature, Func<INoMoreLivesPopup?> createPopup)
{
    public void Invoke(Action action)
    {
        if (feature.HasInfiniteLives())
        {
            action();
            return;
        }

        var lives = livesService.Get() ?? throw new InvalidOperationException("The player's lives have not been loaded yet");
        if (lives.HasLives())
        {
            action();
            // The gateway tells the player of a failure.
            livesService.Consume().CatchIgnore().Subscribe();
        }
        else
        {
            createPopup()?.Show(lives.ChargeTime(), action);
        }
    }
}
