/*
 * Defines the rules that TagRules combines for a tracker. The list rules compare whole keys, with
 * case: "Login" does not match "login".
 */
namespace Zandrel.Analytics.TagRules;

/// <summary>Decides by its key whether an event goes to a tracker.</summary>
public interface ITagRule
{
    List<string> Tags { get; set; }

    bool ShouldTag(string eventKey);
}

public class AcceptRule(List<string> keys) : ITagRule
{
    public List<string> Tags { get; set; } = keys;

    public bool ShouldTag(string eventKey) => Tags.Contains(eventKey);
}

/// <summary>
/// With no keys this lets nothing through, whereas RejectOnly with no keys lets everything through.
/// </summary>
public sealed class AcceptOnly(params string[] keys) : AcceptRule([.. keys]);

public sealed class RejectOnly(params string[] keys) : ITagRule
{
    public List<string> Tags { get; set; } = [.. keys];

    public bool ShouldTag(string eventKey) => !Tags.Contains(eventKey);
}

public sealed class CustomRule(CustomRule.ShouldTagEvent predicate) : ITagRule
{
    public delegate bool ShouldTagEvent(string eventKey);

    /// <summary>
    /// Not consulted by ShouldTag here; the predicate alone decides.
    /// </summary>
    public List<string> Tags { get; set; } = [];

    public bool ShouldTag(string eventKey) => predicate(eventKey);
}
