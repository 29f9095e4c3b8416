using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Zandrel.Encryptions.Domain.Errors;
using Zandrel.Encryptions.Infrastructure;

namespace Zandrel.Web.Utilities;

/// <summary>
/// Where the kept changes of every player on this device are stored: a file of their own, which a worker thread rewrites and flushes
/// to the disk, so that keeping a change costs the frame nothing. Whoever must know that a change is on record before it leaves is
/// told on the main thread. A quit waits for the last write.
/// </summary>
internal sealed class ChangeJournal
{
    private const string FileName = "unsent-changes.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(PlainJsonContext.Default, new DefaultJsonTypeInfoResolver()),
    };

    private readonly string _path = Path.Combine(App.DataFolder, FileName);
    private readonly Lock _gate = new();
    private readonly Lock _writer = new();
    private readonly List<Action<bool>> _onWritten = [];
    private List<PendingChange>? _unwritten;

    public ChangeJournal() => App.Quitting += Flush;

    /// <summary>All that is on record, in its order. A damaged file is set aside, and the changes in it are lost.</summary>
    public List<PendingChange> Read()
    {
        if (!File.Exists(_path)) return [];
        try
        {
            var changes = JsonSerializer.Deserialize<List<PendingChange?>>(File.ReadAllBytes(_path), Json) ?? throw new JsonException("The record is null.");
            return Whole(changes, "the record");
        }
        catch (JsonException error)
        {
            Log.Warning($"The record of unsent changes is damaged, and was set aside as {PrivateFiles.SetAside(_path)}: {error.Message}");
            return [];
        }
    }

    /// <summary>What an earlier version kept for a player in the preferences, without its owner's name, which is the player's.</summary>
    public static List<PendingChange> ReadEarlier(string user)
    {
        try
        {
            return Whole(RecordOf(user).Read().OrElse([]), "an earlier record").ConvertAll(change => change with { User = change.User ?? user });
        }
        catch (UnreadableRecordException error)
        {
            Log.Warning($"The record of unsent changes is damaged and starts afresh: {error.Message}");
            return [];
        }
    }

    /// <summary>Once the changes are in this file, the preferences no longer hold them for the player.</summary>
    public static void ForgetEarlier(string user)
    {
        if (App.Prefs.HasKey(EarlierKey(user))) RecordOf(user).Delete();
    }

    /// <summary>
    /// Replaces what is on record, in the background. <paramref name="onWritten"/> runs on the main thread once it is, or once the
    /// disk has failed, and is told which.
    /// </summary>
    public void Write(List<PendingChange> changes, Action<bool> onWritten)
    {
        lock (_gate)
        {
            _unwritten = changes;
            _onWritten.Add(onWritten);
        }

        FrameLoop.RunInBackground(Flush);
    }

    /// <summary>The changes that can still be sent; a part that can't is dropped, and said so.</summary>
    private static List<PendingChange> Whole(IEnumerable<PendingChange?> changes, string where)
    {
        var all = changes.ToList();
        var whole = all.Where(change => change is { Key: not null, Method: not null, Url: not null, Headers: not null }).Select(change => change!).ToList();
        if (whole.Count < all.Count) Log.Warning($"{all.Count - whole.Count} unsent change(s) in {where} are damaged and dropped");
        return whole;
    }

    private static string EarlierKey(string user) => $"PendingChanges_{user}";

    private static StoredRecord<List<PendingChange>> RecordOf(string user) => new(EarlierKey(user));

    /// <summary>Writes the latest state, if no write before has: one write can stand for several.</summary>
    private void Flush()
    {
        lock (_writer)
        {
            List<PendingChange>? changes;
            List<Action<bool>> done;
            lock (_gate)
            {
                (changes, _unwritten) = (_unwritten, null);
                done = [.. _onWritten];
                _onWritten.Clear();
            }

            if (changes is null) return;
            var isWritten = true;
            try
            {
                if (changes.Count == 0) File.Delete(_path);
                else PrivateFiles.WriteAtomically(_path, stream => JsonSerializer.Serialize(stream, changes, Json));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The changes still go: a disk that can't be written must not stop the game too.
                Log.Error($"Could not keep the unsent changes in {_path}: {error.Message}");
                isWritten = false;
            }

            foreach (var each in done) FrameLoop.Post(() => each(isWritten));
        }
    }
}
