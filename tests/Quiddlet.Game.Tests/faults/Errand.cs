namespace Quiddlet.Game.Tests.Faults;

/// <summary>Something that a player sets out to do, and that ends on the home screen.</summary>
public enum Errand { Register, Return, LoseTurn, WinTurn, Buy, Trade }
