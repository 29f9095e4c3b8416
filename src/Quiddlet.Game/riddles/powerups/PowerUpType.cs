namespace Zandrel.Core.PowerUp;

/// <summary>The paid helps of the single-player round.</summary>
public enum PowerUpType
{
    Skip,
    RemoveOption,
    RevealLetter,
}
