/*
 * Acts as the riddle supply for first-time players, yet hands out none: GetNext gives null, and
 * reloading or answering throws at the call itself, before there is an observable to subscribe to.
 * Loading the stored content is separate from this and only fills Content.
 */
using Zandrel.Core.Riddles.Domain;
using Zandrel.Core.Translator.Domain;
using Zandrel.Core.Tutorial;

namespace Zandrel.Core.Riddles.Services;

/// <summary>The supply of first-time riddles. It can read what was stored, but serves none of it.</summary>
public sealed class FtueRiddleService(ITutorialProgressService tutorialProgress, ITranslatorService translatorService) : IRiddleService
{
    /// <summary>
    /// Null until a load has been subscribed to and has delivered.
    /// </summary>
    public FtueContent? Content { get; private set; }

    /// <summary>
    /// The language is read at the call, not on subscription.
    /// </summary>
    public IObservable<Unit> LoadPreviousFtueContentState() =>
        tutorialProgress.GetFtueContent(translatorService.GetLanguage()).Do(content => Content = content).AsUnit();

    public Riddle? GetNext() => null;

    public IObservable<Unit> StartRiddlesReLoader() => throw RealSupplyOnly();

    public IObservable<Unit> AnswerAsCorrect(Riddle riddle, RiddleRate rate) => throw RealSupplyOnly();

    public IObservable<Unit> AnswerAsMistaken(Riddle riddle, RiddleRate rate) => throw RealSupplyOnly();

    private static NotImplementedException RealSupplyOnly() => new("First-time riddles are neither reloaded nor reported.");
}

/// <summary>
/// RiddleServiceProxy catches this and turns to the real supply.
/// </summary>
public sealed class FtueContentDepletedException() : Exception("No first-time riddle is left.");
