/*
 * Defines settings entries that hold one value per environment, with a sealed class per value type
 * for the JSON "Kind" to name. Lookups get the Production value; the others don't affect GetValue.
 */
namespace Zandrel.Core.Settings;

public enum SettingsEnvironment { PRODUCTION, DEVELOPMENT, QA, STAGING }

public abstract class ScriptableEnvironmentSetting : ScriptableEngineSetting;

public abstract class EnvironmentSetting<T> : ScriptableEnvironmentSetting
{
    /// <summary>
    /// For int and float, T? is the plain type, so a member absent from the JSON reads as 0, not
    /// null.
    /// </summary>
    public T? Production { get; init; }

    public T? Qa { get; init; }

    public T? Development { get; init; }

    public override string GetName() => $"Environment {typeof(T).Name}";

    public override object? GetValue() => Production;
}

public sealed class EnvironmentSettingInt : EnvironmentSetting<int>;

public sealed class EnvironmentSettingFloat : EnvironmentSetting<float>;

public sealed class EnvironmentSettingString : EnvironmentSetting<string>;

public sealed class EnvironmentSettingTemplate : EnvironmentSetting<TemplateReference>;
