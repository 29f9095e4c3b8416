/*
 * Lets PowerUpsViewPresenter drive the buttons by PowerUp value, without knowing the components
 * behind them.
 */
using Zideder.Core.Domain.PowerUp;

namespace Zideder.Core.EngineDelivery.Gameplay.PowerUps;

public interface IPowerUpsView
{
    void Initialize(PowerUp powerUp, int price, bool isEnabled);

    void Enable(PowerUp powerUp);

    void Disable(PowerUp powerUp);

    void ShowFx(PowerUp powerUp);

    void PlaySfx();
}
