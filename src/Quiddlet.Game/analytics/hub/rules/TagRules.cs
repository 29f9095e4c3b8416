namespace Zandrel.Analytics.TagRules;

/// <summary>The rules of one tracker, all of which must accept an event.</summary>
public sealed class TagRules(List<ITagRule> rules)
{
    public static TagRules None() => new([]);

    public static TagRules With(List<ITagRule> rules) => new(rules);

    public bool ShouldTag(string eventKey) => rules.TrueForAll(rule => rule.ShouldTag(eventKey));

    public void Add(ITagRule rule)
    {
        if (!rules.Contains(rule)) rules.Add(rule);
    }
}
