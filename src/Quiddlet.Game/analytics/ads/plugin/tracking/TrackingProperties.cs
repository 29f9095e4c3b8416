using System.Text.Json;
using Zandrel.Brimlo.Scripts.Domain;

namespace Zandrel.Brimlo.Scripts.Infrastructure;

internal static class TrackingProperties
{
    /// <summary>The JSON object that the native libraries expect; an empty one without a supplier.</summary>
    public static string ToJson(AdTrackingPropertiesSupplier? supplier) => JsonSerializer.Serialize(supplier?.Execute() ?? []);
}
