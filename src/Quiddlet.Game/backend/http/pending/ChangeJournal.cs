using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Zandrel.Core.Settings;
using Zandrel.Encryptions.Domain.Errors;
using Zandrel.Encryptions.Infrastructure;

namespace Zandrel.Web.Utilities;

/// <summary>
/// Where the kept changes of every player on this device are stored: a file of their own, which a worker thread rewrites and flushes
/// to the disk, so that keeping a change costs the frame nothing. Whoever must know that a change is on record before it leaves is
/// told on the main thread. A quit waits for the last write. Each entry is read and checked on its own: a damaged one goes to a side
/// file with its reason, and the others stay.
/// </summary>
internal sealed class ChangeJournal : IChangeStore
{
    public const string FileName = "unsent-changes.json";

    /// <summary>Where damaged entries go, each with the reason it couldn't be sent.</summary>
    public const string SideFileName = "unsent-changes.damaged.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(PlainJsonContext.Default, new DefaultJsonTypeInfoResolver()),
    };

    private readonly string _path;
    private readonly Lock _gate = new();
    private readonly Lock _writer = new();
    private readonly List<Action<bool>> _onWritten = [];
    private List<PendingChange>? _unwritten;

    public ChangeJournal(string folder)
    {
        _path = Path.Combine(folder, FileName);
        App.Quitting += Flush;
    }

    /// <summary>All that is on record and can be sent, in its order. A damaged entry is set aside with its reason.</summary>
    public List<PendingChange> Read()
    {
        if (Directory.Exists(_path))
        {
            Log.Error($"The record of unsent changes can't be read: {_path} is a directory");
            return [];
        }

        if (!File.Exists(_path)) return [];
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(_path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The record of unsent changes can't be read from {_path}: {error.Message}");
            return [];
        }

        var whole = new List<PendingChange>();
        var damaged = new List<(string Entry, string Reason)>();
        var entries = JsonEntries.Split(bytes, out var damage);
        foreach (var entry in entries)
        {
            var (change, reason) = Check(entry, requiresUser: true);
            if (change is not null) whole.Add(ForThisRun(change));
            else damaged.Add((Encoding.UTF8.GetString(entry.Span), reason));
        }

        if (damage is not null) damaged.Add(("", damage));
        if (damaged.Count > 0) SetAside(bytes, damaged, whole);
        return whole;
    }

    /// <summary>What an earlier version kept for a player in the preferences, without its owner's name, which is the player's.</summary>
    public List<PendingChange> ReadEarlier(string user)
    {
        try
        {
            var changes = RecordOf(user).Read().OrElse([]);
            var whole = changes.Select(change => change is null ? null : Valid(ForThisRun(change with { User = change.User ?? user })))
                .Where(change => change is not null).Select(change => change!).ToList();
            if (whole.Count < changes.Count) Log.Warning($"{changes.Count - whole.Count} unsent change(s) in an earlier record are damaged and dropped");
            return whole;
        }
        catch (UnreadableRecordException error)
        {
            Log.Warning($"The record of unsent changes is damaged and starts afresh: {error.Message}");
            return [];
        }
    }

    public void KeepEarlier(string user, List<PendingChange> left)
    {
        if (!App.Prefs.HasKey(EarlierKey(user))) return;
        if (left.Count == 0) RecordOf(user).Delete();
        else RecordOf(user).Write([.. left]);
    }

    public void Write(List<PendingChange> changes, Action<bool> onWritten)
    {
        lock (_gate)
        {
            _unwritten = changes;
            _onWritten.Add(onWritten);
        }

        FrameLoop.RunInBackground(Flush);
    }

    /// <summary>Why a change can't be sent as a request, or null when it can.</summary>
    internal static string? ReasonAgainst(PendingChange change, bool requiresUser)
    {
        if (string.IsNullOrWhiteSpace(change.Key)) return "it has no key";
        if (change.Method is not { Length: > 0 } method || !method.All(char.IsAsciiLetterUpper)) return "its method isn't one";
        if (!Uri.TryCreate(change.Url, UriKind.Absolute, out var url) || url.Scheme is not ("http" or "https")) return "its address isn't one";
        if (change.TimeoutSeconds is <= 0 or > 3600) return "its time-out isn't one";
        if (change.Headers is null) return "it has no headers";
        foreach (var (name, value) in change.Headers)
        {
            if (name is null || name.Length == 0 || !name.All(IsTokenCharacter)) return "a header's name isn't one";
            if (value is null || !value.All(character => character is >= ' ' and <= '~')) return $"the header {name} isn't plain text";
        }

        if (requiresUser && string.IsNullOrWhiteSpace(change.User)) return "it names no player";
        return null;

        static bool IsTokenCharacter(char character) => char.IsAsciiLetterOrDigit(character) || "!#$%&'*+-.^_`|~".Contains(character);
    }

    private static PendingChange? Valid(PendingChange change)
    {
        var reason = ReasonAgainst(change, requiresUser: false);
        if (reason is not null) Log.Warning($"An unsent change of an earlier record is dropped: {reason}");
        return reason is null ? change : null;
    }

    /// <summary>The change in one entry, or null and why there is none.</summary>
    private static (PendingChange? Value, string Reason) Check(ReadOnlyMemory<byte> entry, bool requiresUser)
    {
        try
        {
            if (JsonSerializer.Deserialize<PendingChange>(entry.Span, Json) is not { } change) return (null, "it is null");
            return ReasonAgainst(change, requiresUser) is { } reason ? (null, reason) : (change, "");
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidOperationException)
        {
            return (null, error.Message);
        }
    }

    /// <summary>
    /// A change kept by an earlier run, as this run sends it. The server built into the game listens on another port in each
    /// run, with the same data behind it: addressed to the port of the run that kept it, the change would find nobody there,
    /// and hold up every start. A server of the player's own keeps its address, and its changes theirs.
    /// </summary>
    private static PendingChange ForThisRun(PendingChange change) =>
        ServerAddresses.IsBuiltIn && Uri.TryCreate(ServerAddresses.Server, UriKind.Absolute, out var server) ? change.SentTo(server) : change;

    private static string EarlierKey(string user) => $"PendingChanges_{user}";

    private static StoredRecord<List<PendingChange?>> RecordOf(string user) => new(EarlierKey(user));

    /// <summary>
    /// Keeps the record as it was, byte for byte, in a copy of its own beside it, and adds the damaged entries to the side file with
    /// their reasons, and says so; once both are there, the record is rewritten with only <paramref name="whole"/>, so that the next
    /// start doesn't set them aside again. Nothing that can't be read is lost, and nothing that can is left out.
    /// </summary>
    private void SetAside(byte[] record, List<(string Entry, string Reason)> damaged, List<PendingChange> whole)
    {
        var folder = Path.GetDirectoryName(_path)!;
        var side = Path.Combine(folder, SideFileName);
        var copy = Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(FileName)}.unread-{Clock.UtcNow:yyyyMMdd-HHmmss-fff}.json");
        foreach (var (_, reason) in damaged) Log.Warning($"An unsent change in the record is damaged and set aside in {side}: {reason}");
        try
        {
            PrivateFiles.WriteAtomically(copy, stream => stream.Write(record));
            Log.Warning($"The record of unsent changes, as it was, is kept in {copy}");
            var all = File.Exists(side) && JsonNode.Parse(File.ReadAllBytes(side)) is JsonArray earlier ? earlier : [];
            foreach (var (entry, reason) in damaged) all.Add(new JsonObject { ["reason"] = reason, ["entry"] = entry });
            PrivateFiles.WriteAtomically(side, stream =>
            {
                using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                all.WriteTo(writer);
            });
            Write([.. whole], _ => { });
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"Could not set the damaged unsent changes aside in {side}: {error.Message}");
        }
    }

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
                else PrivateFiles.WriteAtomically(_path, stream => JsonEntries.Write(stream, changes, Json));
            }
            catch (Exception error)
            {
                // The changes still go, and the next write is tried: a disk that can't be written must not stop the game too.
                Log.Error($"Could not keep the unsent changes in {_path}: {error.GetType().Name}: {error.Message}");
                isWritten = false;
            }

            foreach (var each in done) FrameLoop.Post(() => each(isWritten));
        }
    }
}
