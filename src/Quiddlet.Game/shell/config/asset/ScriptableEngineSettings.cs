namespace Zandrel.Core.Settings;

/// <summary>The settings asset: a list of entries in which the first with an id wins.</summary>
public sealed class ScriptableEngineSettings
{
    public List<ScriptableEngineSetting> Settings { get; init; } = [];

    public ScriptableEngineSetting? Find(string settingId) => Settings.Find(setting => setting.Id == settingId);

    public T Get<T>(string settingId) =>
        (T)(Find(settingId) ?? throw new KeyNotFoundException($"No value found with id: {settingId}")).GetValue()!;

    public bool Contains(string settingId) => Find(settingId) is not null;

    public void Add(ScriptableEngineSetting setting) => Settings.Add(setting);
}
