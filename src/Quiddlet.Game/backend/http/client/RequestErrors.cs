/*
 * Exceptions for an unreachable network and for a path parameter missing from the address.
 */
namespace Zandrel.Web.Client;

public sealed class NetworkNotReachable() : Exception("Network unreachable, check the internet connection.");

public sealed class PathParamInUrlNotFoundException(string key) : Exception($"Param: {key} is not present in the url");
