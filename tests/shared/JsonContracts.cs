using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quiddlet.Tests.Shared;

/// <summary>
/// What a set of JSON options makes of a type, member by member, in words: everything that decides the text written and the
/// text accepted. Two options that describe every type alike read and write alike.
/// </summary>
internal static class JsonContracts
{
    /// <summary>The types that a compiled context lists, with every type reachable from them.</summary>
    public static IReadOnlyList<Type> Listed(Type context) => context.GetCustomAttributesData()
        .Where(attribute => attribute.AttributeType == typeof(JsonSerializableAttribute))
        .Select(attribute => (Type)attribute.ConstructorArguments[0].Value!)
        .ToList();

    /// <summary>Every contract that <paramref name="roots"/> lead to under <paramref name="options"/>, keyed by type.</summary>
    public static SortedDictionary<string, string> Describe(JsonSerializerOptions options, IEnumerable<Type> roots)
    {
        var described = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var pending = new Queue<Type>(roots);
        while (pending.TryDequeue(out var type))
        {
            if (described.ContainsKey(Name(type))) continue;
            var info = options.GetTypeInfo(type);
            described[Name(type)] = Describe(info);
            foreach (var next in Reachable(info)) pending.Enqueue(next);
        }

        return described;
    }

    private static IEnumerable<Type> Reachable(JsonTypeInfo info)
    {
        foreach (var property in info.Properties.Where(property => !Ignored(property))) yield return property.PropertyType;
        if (info.ElementType is { } element) yield return element;
        if (info.KeyType is { } key) yield return key;
        foreach (var derived in info.PolymorphismOptions?.DerivedTypes ?? []) yield return derived.DerivedType;
    }

    private static string Describe(JsonTypeInfo info)
    {
        var lines = new List<string>
        {
            $"kind {info.Kind}, numbers {info.NumberHandling}, unmapped {info.UnmappedMemberHandling}, "
            + $"creation {info.PreferredPropertyObjectCreationHandling}, creates {info.CreateObject is not null}",
        };
        if (info.Kind == JsonTypeInfoKind.None) lines.Add($"converter {info.Converter.GetType()}");
        if (info.PolymorphismOptions is { } polymorphism)
        {
            lines.Add($"discriminator {polymorphism.TypeDiscriminatorPropertyName}, unknown {polymorphism.UnknownDerivedTypeHandling}, "
                + $"ignores unrecognized {polymorphism.IgnoreUnrecognizedTypeDiscriminators}");
            lines.AddRange(polymorphism.DerivedTypes.Select(derived => $"derived {Name(derived.DerivedType)} as {derived.TypeDiscriminator}"));
        }

        lines.AddRange(info.Properties.Select(property => Ignored(property)
            ? $"{property.Name}: ignored"
            : $"{property.Name}: {Name(property.PropertyType)}, order {property.Order}, "
            + $"get {property.Get is not null}, set {property.Set is not null}, serialized when {Condition(property)}, "
            + $"required {property.IsRequired}, extension {property.IsExtensionData}, numbers {property.NumberHandling}, "
            + $"creation {property.ObjectCreationHandling}, converter {Converter(property)}, "
            + $"nullable get {property.IsGetNullable}, set {property.IsSetNullable}, member {MemberOf(property)}, "
            + $"parameter {Parameter(property.AssociatedParameter)}"));
        return string.Join("\n", lines);
    }

    // An ignored member is only a name, so that it counts as known; compiled contracts keep no more of it.
    private static bool Ignored(JsonPropertyInfo property) => property is { Get: null, Set: null };

    // A converter named by an attribute may be a factory, which compiled contracts have already asked for the converter.
    private static Type? Converter(JsonPropertyInfo property) => property.CustomConverter is JsonConverterFactory factory
        ? factory.CreateConverter(property.PropertyType, property.Options)?.GetType()
        : property.CustomConverter?.GetType();

    // The ignore conditions show only as a predicate; what it says of the member's default value is what they decide.
    private static string Condition(JsonPropertyInfo property) => property.ShouldSerialize is null ? "always" : "a predicate allows";

    private static string MemberOf(JsonPropertyInfo property) => property.AttributeProvider switch
    {
        MemberInfo member => $"{member.MemberType} {member.Name}",
        _ => "none",
    };

    private static string Parameter(JsonParameterInfo? parameter) => parameter is null
        ? "none"
        : $"{parameter.Name} at {parameter.Position}, default {parameter.HasDefaultValue}:{parameter.DefaultValue}, "
          + $"nullable {parameter.IsNullable}, initializer {parameter.IsMemberInitializer}";

    private static string Name(Type type) => type.ToString();
}
