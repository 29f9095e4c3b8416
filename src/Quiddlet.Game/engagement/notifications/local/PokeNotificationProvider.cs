using Zandrel.Json;
using Zandrel.Translation;

namespace Zandrel.Core.LocalNotifications.Providers;

/// <summary>Calls back a player who has stayed away for some days.</summary>
public sealed class PokeNotificationProvider(int days, TranslatorSource translator) : SimpleNotificationProvider(
    $"TID_noti_qdx_{days}dayspoke_title", $"TID_noti_qdx_{days}dayspoke_message", TimeSpan.FromDays(days), translator)
{
    private readonly string _id = $"{days}days";

    protected override JsonObject GetPayload() => base.GetPayload().Add("id", _id);
}
