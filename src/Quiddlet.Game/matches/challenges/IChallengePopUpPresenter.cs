/*
 * Start comes first, then at most one answer, then OnDestroy, which also comes when nothing was
 * answered.
 */
using Cartridge.Core.Domain.Matches;

namespace Zandrel.Presentation.Popups.BotChallengePopUp.Presentation;

public interface IChallengePopUpPresenter
{
    void Start(IMatchStatus match);

    void OnAccept();

    void OnRejects();

    void OnDestroy();
}
