namespace Cartridge.Core.Domain;

/// <summary>A game mode called a facade operation that no host stands behind.</summary>
public sealed class NotHostedException() : NotSupportedException("Method being called by gameplay");
