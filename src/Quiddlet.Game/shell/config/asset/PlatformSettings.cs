/*
 * Defines settings entries whose value depends on the system that the game runs on, with a sealed
 * class per value type for the JSON "Kind" to name.
 */
namespace Zandrel.Core.Settings;

public abstract class ScriptablePlatformSetting : ScriptableEngineSetting
{
    public bool IgnoreEditor { get; init; } = true;
}

public abstract class PlatformSetting<T> : ScriptablePlatformSetting
{
    public T? Editor { get; init; }

    public T? Android { get; init; }

    public T? iOS { get; init; }

    public override string GetName() => $"Platform {typeof(T).Name}";

    /// <summary>
    /// With IgnoreEditor false, Editor wins on every system. Otherwise iOS gets its own value and
    /// the rest get Android's, Windows included.
    /// </summary>
    public override object? GetValue() => !IgnoreEditor ? Editor : OperatingSystem.IsIOS() ? iOS : Android;
}

public sealed class PlatformSettingBool : PlatformSetting<bool>;

public sealed class PlatformSettingInt : PlatformSetting<int>;

public sealed class PlatformSettingFloat : PlatformSetting<float>;

public sealed class PlatformSettingString : PlatformSetting<string>;

public sealed class PlatformSettingTemplate : PlatformSetting<TemplateReference>;
