/*
 * Reports failures of JsonObject by key: a duplicate on Add, and a missing or unsuitable value on
 * reading.
 */
namespace Zandrel.Json.Errors;

public sealed class DuplicatedKeyInJsonObjectException(string key) : Exception($"Key: {key} already present in JsonObject");

public sealed class ObjectNotFoundException(string key) : Exception($"Object for key: {key} was not found");

/// <summary>
/// The cause is absent when JSON null was found in place of an object or array.
/// </summary>
public sealed class InvalidObjectTypeException(string key, Exception? cause = null)
    : Exception($"Object type is different for key: {key}", cause);
