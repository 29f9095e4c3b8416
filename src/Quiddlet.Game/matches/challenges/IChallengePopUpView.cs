/*
 * What a challenge presenter may change in the popup; calls can come late, once profiles and
 * pictures have loaded.
 */
using Zandrel.TurnBased.EngineDelivery.Avatar.Domain;

namespace Zandrel.Presentation.Popups.BotChallengePopUp.Presentation;

public interface IChallengePopUpView
{
    void SetDescription(string descriptionKey, string opponentName);

    void SetOpponentAvatar(Avatar avatar);

    void SetUserAvatar(Avatar avatar);
}
