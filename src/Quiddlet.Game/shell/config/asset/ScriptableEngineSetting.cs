using System.Text.Json.Serialization;

namespace Zandrel.Core.Settings;

/// <summary>One entry of the settings asset. Its "Kind" member, which comes first, names its class.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "Kind")]
[JsonDerivedType(typeof(BoolSetting), "Bool")]
[JsonDerivedType(typeof(IntSetting), "Int")]
[JsonDerivedType(typeof(FloatSetting), "Float")]
[JsonDerivedType(typeof(StringSetting), "String")]
[JsonDerivedType(typeof(TemplateSetting), "Template")]
[JsonDerivedType(typeof(PlatformSettingBool), "PlatformBool")]
[JsonDerivedType(typeof(PlatformSettingInt), "PlatformInt")]
[JsonDerivedType(typeof(PlatformSettingFloat), "PlatformFloat")]
[JsonDerivedType(typeof(PlatformSettingString), "PlatformString")]
[JsonDerivedType(typeof(PlatformSettingTemplate), "PlatformTemplate")]
[JsonDerivedType(typeof(EnvironmentSettingInt), "EnvironmentInt")]
[JsonDerivedType(typeof(EnvironmentSettingFloat), "EnvironmentFloat")]
[JsonDerivedType(typeof(EnvironmentSettingString), "EnvironmentString")]
[JsonDerivedType(typeof(EnvironmentSettingTemplate), "EnvironmentTemplate")]
public abstract class ScriptableEngineSetting
{
    public required string Id { get; init; }

    /// <summary>A label for editing tools.</summary>
    public abstract string GetName();

    public abstract object? GetValue();
}

/// <summary>A setting's reference to a scene-object template, by the name that it is registered under.</summary>
public sealed record TemplateReference(string Name);
