using System.Globalization;
using Zandrel.Brimlo.Scripts.Domain;

namespace Zandrel.Brimlo.Scripts.Infrastructure;

/// <summary>A desktop has no identifier that a game should read, so one is drawn for the installation.</summary>
public sealed class DefaultAdDeviceIdentifierSupplier : AdDeviceIdentifierSupplier
{
    private const string Key = "AdDeviceIdentifier";

    private readonly string _identifier = ReadOrDraw();

    public string Execute() => _identifier;

    private static string ReadOrDraw()
    {
        if (!App.Prefs.HasKey(Key))
            App.Prefs.SetString(Key, Guid.NewGuid().ToString("N"));
        return App.Prefs.GetString(Key, "");
    }
}

/// <summary>Stands in for the user id in a game that has none.</summary>
public sealed class DeviceIdSupplier : AdUserIdSupplier
{
    private readonly int _hash = NumericIds.Hash(new DefaultAdDeviceIdentifierSupplier().Execute());

    public string Execute() => (_hash < 0 ? unchecked(-_hash) : _hash).ToString(CultureInfo.InvariantCulture);
}

/// <summary>For trying out the sampling: a made-up user from 1 to 99.</summary>
public sealed class UserIdSupplier : AdUserIdSupplier
{
    private readonly int _id = App.Random.Next(1, 100);

    public string Execute() => _id.ToString(CultureInfo.InvariantCulture);
}
