/*
 * Runs the start-up tag actions and defines the two that report languages. Device and app language
 * have separate keys, so they can differ, and both survive EventTagger.ForgetAccount.
 */
using Zandrel.Analytics;
using Zandrel.Analytics.User;
using Zandrel.Core.MainApplication.Actions;

namespace Zandrel.TurnBased.Events.Actions;

/// <summary>Sets some of the user properties.</summary>
public interface ITagAction
{
    void Execute();
}

public sealed class TagInitializationEvents(ITagAction[] actions) : IInitializable
{
    /// <summary>
    /// Actions run in array order, and an exception from one ends the loop before the rest.
    /// </summary>
    public void Initialize() => Array.ForEach(actions, action => action.Execute());
}

public sealed class TagLanguageDevice(EventTagger eventTagger, string language, IUserPropertyKeys keys) : ITagAction
{
    public void Execute() => eventTagger.SetUserProperty(keys.LANGUAGE_DEVICE, language);
}

public sealed class TagGameLanguage(EventTagger eventTagger, IUserPropertyKeys keys, string language) : ITagAction
{
    public void Execute() => eventTagger.SetUserProperty(keys.LANGUAGE_APP, language);
}
