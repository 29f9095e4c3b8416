namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>A question panel, as the power-ups that act on it see it.</summary>
public interface IQuestionPanel
{
    event Action? AnsweringEnded;

    /// <summary>From when the panel starts to come in until it starts to leave.</summary>
    bool IsOpen { get; }

    /// <summary>From when a question has appeared until it is answered, replaced or out of time.</summary>
    bool IsAnswering { get; }

    /// <summary>Shows what the mode's wallet holds now.</summary>
    void UpdateCoinsAmount();
}
