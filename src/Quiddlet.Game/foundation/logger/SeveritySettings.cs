namespace Zandrel.Logger.Settings;

/// <summary>Which tags may be written at one severity.</summary>
public sealed class SeveritySettings(string name)
{
    public string Name { get; } = name;

    public bool LogAll { get; set; } = true;

    public List<TagSettings> Tags { get; init; } = [];

    public void AddTag(TagSettings tagSettings) => Tags.Add(tagSettings);

    public void RemoveTag(TagSettings tagSettings) => Tags.Remove(tagSettings);

    public bool HasTag(string tag) =>
        LogAll || Tags.Any(prefix => prefix is { Enable: true, Tag.Length: > 0 } && tag.StartsWith(prefix.Tag, StringComparison.OrdinalIgnoreCase));
}

/// <summary>Admits the tags that begin with <see cref="Tag"/>, in any case.</summary>
public sealed class TagSettings
{
    public string Tag { get; set; } = "";

    public bool Enable { get; set; } = true;
}
