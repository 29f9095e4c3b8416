/*
 * Lists the power-ups; PowerUpExecutedEvent carries these names as text, so renaming one changes
 * its data.
 */
namespace Zideder.Core.Domain.PowerUp;

public enum PowerUp { RevealLetter, RightAnswer, TobogganShield, DoubleValue, Bomb, RefreshTrivia }
