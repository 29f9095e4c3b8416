namespace Zandrel.EngineReactiveX.Observables;

/// <summary>The failure that <see cref="EngineRxExtensions.SwitchIfEmpty"/> takes for "nothing found".</summary>
public sealed class MaybeNullValueException() : Exception("Value cannot be null");
