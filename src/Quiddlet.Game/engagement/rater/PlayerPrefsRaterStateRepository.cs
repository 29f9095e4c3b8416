namespace Zandrel.Core.Rater;

/// <summary>Whether the player has said that they like the game. Either answer stands for good.</summary>
public interface IRaterStateRepository
{
    void SaveUserDoesLikeIt();

    void SaveUserDoesntLikeIt();

    bool UserStatedDislike();

    bool UserStatedLike();
}

public sealed class PlayerPrefsRaterStateRepository : IRaterStateRepository
{
    private const string Key = "like";
    private const string Yes = "y";
    private const string No = "n";

    public void SaveUserDoesLikeIt() => App.Prefs.SetString(Key, Yes);

    public void SaveUserDoesntLikeIt() => App.Prefs.SetString(Key, No);

    public bool UserStatedDislike() => App.Prefs.GetString(Key, "") == No;

    public bool UserStatedLike() => App.Prefs.GetString(Key, "") == Yes;
}
