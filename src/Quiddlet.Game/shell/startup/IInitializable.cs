namespace Zandrel.Core.MainApplication.Actions;

/// <summary>One start-up step.</summary>
public interface IInitializable
{
    void Initialize();
}
