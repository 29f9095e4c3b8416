/*
 * Lets the native Android library call back into the host's suppliers. The base class names the
 * Java interface and checks the method, then passes the arguments to Answer, where each subclass
 * runs its supplier and converts the result if needed. Suppliers run anew on every native call, so
 * their answers may change during a session.
 */
using Zandrel.Brimlo.Scripts.Domain;
using Zandrel.Platform.Java;

namespace Zandrel.Brimlo.Scripts.Infrastructure.Android;

/// <summary>One of the native library's callback interfaces, each of which has a single method.</summary>
public abstract class AndroidCallback(string interfaceName, string methodName) : IJavaCallback
{
    /// <summary>
    /// With "EngineHostSupplier" this gives "com.zandrel.ads.engine.EngineHostSupplier".
    /// </summary>
    public string InterfaceName => $"{AndroidAdSpaceProvider.Package}.{interfaceName}";

    /// <summary>
    /// The comparison is case-sensitive, and a name other than the expected one throws instead of
    /// being ignored.
    /// </summary>
    public object? Invoke(string method, params object?[] arguments) =>
        method == methodName ? Answer(arguments) : throw new MissingMethodException(InterfaceName, method);

    protected abstract object? Answer(object?[] arguments);
}

public sealed class AndroidUserIdSupplier(AdUserIdSupplier supplier) : AndroidCallback("EngineUserIdSupplier", "supply")
{
    protected override object? Answer(object?[] arguments) => supplier.Execute();
}

public sealed class AndroidHostSupplier(AdHostSupplier supplier) : AndroidCallback("EngineHostSupplier", "supply")
{
    protected override object Answer(object?[] arguments) => supplier.Execute();
}

public sealed class AndroidTagsSupplier(AdTagsSupplier supplier) : AndroidCallback("EngineTagsSupplier", "supply")
{
    /// <summary>
    /// The set is copied into a string array before it crosses the bridge.
    /// </summary>
    protected override object Answer(object?[] arguments) => supplier.Execute().ToArray();
}

public sealed class AndroidTrackingPropertiesSupplier(AdTrackingPropertiesSupplier? supplier)
    : AndroidCallback("EngineTrackingPropertiesSupplier", "supply")
{
    protected override object Answer(object?[] arguments) => TrackingProperties.ToJson(supplier);
}
