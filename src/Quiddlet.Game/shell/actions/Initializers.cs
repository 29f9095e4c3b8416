/*
 * Wraps start-up calls as IInitializable steps, so that InitializeApplication can run them as one
 * list.
 */
using Zandrel.Core.MainApplication.EngineDelivery;
using Zandrel.Core.Translator.Domain;
using Zandrel.TurnBased.Contexts;

namespace Zandrel.Core.MainApplication.Actions;

/// <summary>Runs several start-up steps in order.</summary>
public sealed class InitializeApplication(params IInitializable[] steps) : IInitializable
{
    /// <summary>
    /// Nothing is caught here, so a step that throws keeps the later ones from running; a step must
    /// come after those it relies on.
    /// </summary>
    public void Initialize() => Array.ForEach(steps, step => step.Initialize());
}

public sealed class InitializeAudioContext(IAudioContext audioContext) : IInitializable
{
    public void Initialize() => audioContext.Initialize();
}

public sealed class InitializeTranslator(ITranslatorService translatorService) : IInitializable
{
    public void Initialize() => translatorService.Initialize();
}

public sealed class InitializeViewContext(ViewContext viewContext) : IInitializable
{
    public void Initialize() => viewContext.Initialize();
}
