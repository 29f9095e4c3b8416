namespace Zandrel.Core.Settings;

/// <summary>The values that the backend tunes for each player. A missing one reads as "", 0 or false.</summary>
public interface IGameSettingsService
{
    IObservable<Unit> Initialize();

    string GetString(string gameSetting);

    int GetInt(string gameSetting);

    bool GetBool(string gameSetting);
}
