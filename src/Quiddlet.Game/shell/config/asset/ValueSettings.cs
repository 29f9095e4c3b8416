/*
 * Defines the plain settings entries, which hold the same value everywhere. ServerAddresses also
 * builds StringSetting entries to override addresses at launch.
 */
namespace Zandrel.Core.Settings;

public abstract class ScriptableValueSetting : ScriptableEngineSetting;

public abstract class ObjectSetting<T> : ScriptableValueSetting
{
    public T? Value { get; init; }

    /// <summary>
    /// The .NET type name, such as "Int32" for IntSetting, not its JSON "Kind".
    /// </summary>
    public override string GetName() => typeof(T).Name;

    public override object? GetValue() => Value;
}

public sealed class BoolSetting : ObjectSetting<bool>;

public sealed class IntSetting : ObjectSetting<int>;

public sealed class FloatSetting : ObjectSetting<float>;

public sealed class StringSetting : ObjectSetting<string>;

public sealed class TemplateSetting : ObjectSetting<TemplateReference>;
