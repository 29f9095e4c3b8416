using System.Text.Json;
using Zideder.Core.Domain.Lemma;

namespace Package.Zideder.Core.Infrastructure.Lemmas;

/// <summary>Each user's seen riddles, kept on the device as a JSON array of ids.</summary>
public sealed class PlayerPrefsSeenLemmasRepository : ISeenLemmasRepository
{
    public void Add(string userId, string lemmaId) => Write(userId, [.. GetSeenLemmaIds(userId), lemmaId]);

    public List<string> GetSeenLemmaIds(string userId)
    {
        var stored = App.Prefs.GetString(KeyOf(userId), "");
        if (stored == "") return [];

        try
        {
            return JsonSerializer.Deserialize<List<string>>(stored) ?? [];
        }
        catch (JsonException)
        {
            // A few repeated riddles are better than none at all.
            Log.Warning("The list of seen riddles is damaged and starts afresh.");
            return [];
        }
    }

    public void Clean(string playerId) => Write(playerId, []);

    private static void Write(string userId, List<string> ids) => App.Prefs.SetString(KeyOf(userId), JsonSerializer.Serialize(ids));

    private static string KeyOf(string userId) => "lemmas:" + userId;
}
