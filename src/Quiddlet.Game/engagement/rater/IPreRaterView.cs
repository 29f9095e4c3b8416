namespace Zandrel.Presentation.Popups.AppRater.Presentation;

/// <summary>The popup that asks whether the player likes the game. Listeners last until it closes.</summary>
public interface IPreRaterView
{
    void SetUpPreRater(string title, string description, string likeLabel, string dislikeLabel, string laterLabel);

    void OnLike(Action listener);

    void OnDislike(Action listener);

    void OnLater(Action listener);

    void OnClose(Action listener);

    void Close();
}
