using System.Globalization;
using Zandrel.Brimlo.Scripts.Domain;

namespace Zandrel.Brimlo.Scripts.Infrastructure;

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
