namespace Zandrel.Brimlo.Scripts.Domain;

// What the plug-in asks of its host. The native libraries call the tracker and the suppliers on threads of their own.

public interface AdTracker
{
    void Track(string name, Dictionary<string, object> properties);
}

public interface AdUserIdSupplier
{
    string? Execute();
}

public interface AdHostSupplier
{
    string Execute();
}

public interface AdTagsSupplier
{
    ISet<string> Execute();
}

public interface AdTrackingPropertiesSupplier
{
    Dictionary<string, object> Execute();
}

public interface AdDeviceIdentifierSupplier
{
    string Execute();
}

public interface AdSpaceEnabler
{
    bool IsEnabled(AdSpaceType type);
}

public interface GetPackageVersion
{
    string Execute();
}

/// <summary>Covers the screen between the closing of an ad and its verdict.</summary>
public interface AdLoader
{
    void Show();

    void Hide();
}
