namespace Zandrel.Logger;

/// <summary>Where a line was logged from. That place is its tag unless it was given one.</summary>
public sealed class LogCaller(Type classType, int fileLineNumber)
{
    private string _tag = "";

    public Type ClassType { get; } = classType;

    public int FileLineNumber { get; } = fileLineNumber;

    public string ClassFullName => $"{ClassType.FullName}.{FileLineNumber}";

    public string ClassName => $"{ClassType.Name}.{FileLineNumber}";

    public void SetTag(string tag) => _tag = tag;

    public string GetTag() => GetTagForMessage(showCallerFullName: true);

    public string GetTagForMessage(bool showCallerFullName) => _tag.Length > 0 ? _tag : showCallerFullName ? ClassFullName : ClassName;
}
