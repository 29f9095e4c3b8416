using Zandrel.Platform.Java;

namespace Quiddlet.Game.Tests;

/// <summary>One call into Java. The target is the class's name, also for an object that came from it; a constructor is "new".</summary>
public sealed record JavaCall(string Target, string Method, object?[] Arguments);

/// <summary>Records what is asked of Java. A call that returns an object gives another recorder.</summary>
public sealed class FakeJavaBridge : IJavaBridge
{
    public FakeJavaBridge() => CurrentActivity = Class("activity");

    public IJavaObject CurrentActivity { get; }

    public List<JavaCall> Calls { get; } = [];

    /// <summary>What a method returns or throws, by its name.</summary>
    public Dictionary<string, Func<JavaCall, object?>> Answers { get; } = [];

    public static FakeJavaBridge Install()
    {
        var bridge = new FakeJavaBridge();
        JavaBridge.Install(bridge);
        return bridge;
    }

    public IJavaObject Class(string className) => new Recorder(this, className);

    public IJavaObject New(string className, params object?[] arguments) => Class(className).Call<IJavaObject>("new", arguments);

    public List<JavaCall> CallsOf(string method) => Calls.FindAll(call => call.Method == method);

    private sealed class Recorder(FakeJavaBridge bridge, string target) : IJavaObject
    {
        public void Call(string method, params object?[] arguments) => Call<object>(method, arguments);

        public T Call<T>(string method, params object?[] arguments)
        {
            var call = new JavaCall(target, method, arguments);
            bridge.Calls.Add(call);
            return bridge.Answers.TryGetValue(method, out var answer) ? (T)answer(call)!
                : new Recorder(bridge, target) is T another ? another
                : default!;
        }
    }
}
