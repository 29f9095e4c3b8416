using System.Globalization;
using System.Text.Json;

namespace Zandrel.Json.ContractResolvers;

/// <summary>A naming rule that writes member names wholly in lower case.</summary>
public sealed class LowercaseContractResolver : JsonNamingPolicy
{
    public override string ConvertName(string name) => name.ToLower(CultureInfo.CurrentCulture);
}
