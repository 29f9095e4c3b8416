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
