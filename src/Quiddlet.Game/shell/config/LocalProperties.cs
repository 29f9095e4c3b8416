/*
 * Keeps one Properties object in Provider and reads typed values from it. A getter gives null
 * where there is no usable value, which lets QdxSettings go on to the settings asset.
 */
using System.Globalization;
using Zandrel.Core.Providers;

namespace Zandrel.Core.Settings;

/// <summary>The overrides that this build carries. Empty until <see cref="LoadLocalProperties"/> has run.</summary>
public static class LocalProperties
{
    public static bool Initialized => GetProperties() is not null;

    public static void SetProperties(Properties properties) => Provider.Set(properties);

    public static Properties? GetProperties() => Provider.Get<Properties>();

    public static string? GetString(string key) => GetProperties()?.GetProperty(key);

    public static bool? GetBool(string key) => Parse<bool>(key);

    public static int? GetInt(string key) => Parse<int>(key);

    public static long? GetLong(string key) => Parse<long>(key);

    public static float? GetFloat(string key) => Parse<float>(key);

    /// <summary>
    /// An absent key reaches TryParse as null and fails like a malformed value, so both give null.
    /// For a bool, "true" parses but "1" doesn't. The invariant culture reads "1.5" alike in every
    /// device language.
    /// </summary>
    private static T? Parse<T>(string key) where T : struct, IParsable<T> =>
        T.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : null;
}
