namespace Zandrel.Json;

// A token is null, a string, long, double, bool, DateTime, DateText or another document. System.Text.Json's nodes won't do here:
// they allow a child one parent only, and our wrappers share children by identity.

/// <summary>The ordered members behind a <see cref="JsonObject"/>.</summary>
public sealed class ObjectDocument : OrderedDictionary<string, object?>
{
    public override string ToString() => JsonTokens.Write(this);
}

/// <summary>The elements behind a <see cref="JsonArray{T}"/>.</summary>
public sealed class ArrayDocument : List<object?>
{
    public override string ToString() => JsonTokens.Write(this);
}

/// <summary>Parsed text that reads as a date. It keeps its spelling for those who ask for text.</summary>
internal sealed record DateText(string Text, DateTime Date);
