/*
 * Holds the backend's answer to a login; without a user property it fails to deserialize.
 */
using System.Text.Json.Serialization;
using Zandrel.PlatformLogin.UserProfiles.Domain;

namespace Zandrel.PlatformLogin.Login.Domain;

public sealed record LoginResponse(
    [property: JsonRequired] User User, string LoggedInProvider, string AccessToken, string RefreshToken, bool IsNew, DateTime Created);
