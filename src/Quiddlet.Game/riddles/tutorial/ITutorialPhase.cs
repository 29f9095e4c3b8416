namespace Zandrel.Core.Tutorial;

/// <summary>Decides when a tutorial shows: call <see cref="Hit"/> on reaching its screen, then ask <see cref="ShouldShow"/>.</summary>
public interface ITutorialPhase
{
    void Hit();

    /// <param name="checkLevel">Spares experienced players the tutorial.</param>
    bool ShouldShow(bool checkLevel);
}

public interface IFTUETutorialPhase : ITutorialPhase
{
    bool HasShown();
}
