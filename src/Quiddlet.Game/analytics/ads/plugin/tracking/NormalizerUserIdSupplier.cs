using System.Globalization;
using System.Reactive.Concurrency;
using Zandrel.Brimlo.Scripts.Domain;

namespace Zandrel.Brimlo.Scripts.Infrastructure;

/// <summary>Turns the host's user id into a number. Any thread may ask: the answer comes from a copy that the main thread refreshes.</summary>
public sealed class NormalizerUserIdSupplier(AdUserIdSupplier idSupplier, AdDeviceIdentifierSupplier deviceIdentifierSupplier) : AdUserIdSupplier
{
    private readonly IScheduler _mainThread = MainThread.Scheduler;
    private volatile string? _cachedUserId = idSupplier.Execute();

    public string Execute()
    {
        var id = _cachedUserId;
        _mainThread.Schedule(() => _cachedUserId = idSupplier.Execute());

        if (string.IsNullOrEmpty(id))
            return Text(NumericIds.Hash(deviceIdentifierSupplier.Execute()));
        if (long.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            return id;
        return Text(Guid.TryParse(id, out var guid) ? NumericIds.Fold(guid) : NumericIds.Hash(id));
    }

    private static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);
}
