using System.Text.Json.Serialization;
using Zandrel.Accounts.Core.Domain;
using Zandrel.PlatformLogin.UserProfiles.Domain;

namespace Zandrel.Web.Utilities;

/// <summary>
/// The contracts of the records that this device keeps in plain names (the kept changes, the account and the signed-in user),
/// built at compile time. Their readers put it at the front of their resolvers; their options decide names and nulls as before.
/// </summary>
[JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(List<PendingChange?>))]
[JsonSerializable(typeof(List<PendingChange>))]
[JsonSerializable(typeof(Account))]
[JsonSerializable(typeof(User))]
internal sealed partial class PlainJsonContext : JsonSerializerContext;
