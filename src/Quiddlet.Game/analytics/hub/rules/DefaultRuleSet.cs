/*
 * Keeps the rules of each tracker under its id, for EventTagger to consult. A tracker without
 * rules gets an empty set, which accepts every event.
 */
using Zandrel.Analytics.Taggers.Design;

namespace Zandrel.Analytics.TagRules;

public interface IRuleSet
{
    TagRules RulesFor(ITagEvent tagger);

    void AddRule(ITagRule rule, ITagEvent tagger);
}

public sealed class DefaultRuleSet : IRuleSet
{
    private readonly Dictionary<string, TagRules> _rulesByTagger = [];

    public TagRules RulesFor(ITagEvent tagger) => _rulesByTagger.GetValueOrDefault(tagger.Id) ?? TagRules.None();

    /// <summary>
    /// RulesFor may return a new set that is not yet stored, so it is stored before the rule is
    /// added; otherwise the rule would be lost.
    /// </summary>
    public void AddRule(ITagRule rule, ITagEvent tagger) => (_rulesByTagger[tagger.Id] = RulesFor(tagger)).Add(rule);
}
