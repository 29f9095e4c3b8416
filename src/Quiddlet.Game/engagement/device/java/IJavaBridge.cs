namespace Zandrel.Platform.Java;

/// <summary>Calls into the Java side of an Android build. Only such a host has one: see <see cref="JavaBridge"/>.</summary>
public interface IJavaBridge
{
    IJavaObject CurrentActivity { get; }

    /// <summary>The class itself: calls on it are static calls.</summary>
    IJavaObject Class(string className);

    IJavaObject New(string className, params object?[] arguments);
}

/// <summary>A Java object or class. Arguments and results are primitives, strings, arrays, other objects or callbacks.</summary>
public interface IJavaObject
{
    void Call(string method, params object?[] arguments);

    T Call<T>(string method, params object?[] arguments);
}

/// <summary>An object of ours that Java sees as an implementation of one of its interfaces. It may be called on any thread.</summary>
public interface IJavaCallback
{
    string InterfaceName { get; }

    /// <returns>Null for a method without a result.</returns>
    object? Invoke(string method, params object?[] arguments);
}
