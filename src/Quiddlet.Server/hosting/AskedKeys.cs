using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Quiddlet.Server.Hosting;

/// <summary>
/// The idempotency keys that a read asks about, <c>{"keys": ["…", …]}</c>, as the JSON array that was posted: checked where it
/// lies in the body, without a string made for each key, and kept as it was sent, escapes and all.
/// </summary>
/// <param name="Utf8">The array as it was sent.</param>
/// <param name="Count">How many keys it holds.</param>
internal readonly record struct AskedKeys(byte[] Utf8, int Count)
{
    /// <summary>As many as a game's record of unsent changes holds.</summary>
    public const int Max = 1000;

    private const string Member = "keys";

    public static readonly AskedKeys None = new("[]"u8.ToArray(), 0);

    /// <exception cref="ApiException">400 for a body that isn't such an object, or a key that isn't one; 415 for one that isn't JSON.</exception>
    public static async Task<AskedKeys> ReadAsync(HttpRequest request)
    {
        if (!request.HasJsonContentType())
            throw new ApiException(StatusCodes.Status415UnsupportedMediaType, "The body is JSON.");

        // The server bounds the body, so all of it is read before it is looked at.
        var body = request.BodyReader;
        var read = await body.ReadAsync(request.HttpContext.RequestAborted);
        while (!read.IsCompleted)
        {
            body.AdvanceTo(read.Buffer.Start, read.Buffer.End);
            read = await body.ReadAsync(request.HttpContext.RequestAborted);
        }

        var whole = read.Buffer;
        byte[]? rented = null;
        try
        {
            // In one piece, the keys are read several times faster than across the pieces that the body came in.
            if (whole.IsSingleSegment)
                return Of(whole.FirstSpan);
            rented = ArrayPool<byte>.Shared.Rent((int)whole.Length);
            whole.CopyTo(rented);
            return Of(rented.AsSpan(0, (int)whole.Length));
        }
        finally
        {
            if (rented is not null)
                ArrayPool<byte>.Shared.Return(rented);
            body.AdvanceTo(whole.End);
        }
    }

    /// <summary>The array as JSON text, which the database reads the keys from itself.</summary>
    public string Json => Encoding.UTF8.GetString(Utf8);

    /// <summary>
    /// Those of <paramref name="kept"/> that are asked about, each once, in the order asked; each is taken out of
    /// <paramref name="kept"/> as it is found. No asked key is made a string: those found are named by the player's own.
    /// </summary>
    public List<string> Among(HashSet<string> kept)
    {
        var found = new List<string>();
        var lookup = kept.GetAlternateLookup<ReadOnlySpan<char>>();
        var json = new Utf8JsonReader(Utf8);
        Span<byte> unescaped = stackalloc byte[IdempotencyKeys.MaxKeyLength];
        Span<char> key = stackalloc char[IdempotencyKeys.MaxKeyLength];
        while (json.Read())
        {
            if (json.TokenType != JsonTokenType.String)
                continue;

            // Every key was checked to be printable ASCII, so each of its bytes is a character.
            var bytes = json.ValueIsEscaped ? unescaped[..json.CopyString(unescaped)] : json.ValueSpan;
            var length = Encoding.ASCII.GetChars(bytes, key);
            if (lookup.TryGetValue(key[..length], out var taken))
            {
                found.Add(taken);
                kept.Remove(taken);
            }
        }

        return found;
    }

    /// <summary>The keys of a whole body.</summary>
    public static AskedKeys Of(ReadOnlySpan<byte> body)
    {
        try
        {
            var json = new Utf8JsonReader(body, new JsonReaderOptions { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Disallow });
            if (!json.Read() || json.TokenType != JsonTokenType.StartObject)
                throw Wrong();

            AskedKeys? keys = null;
            while (json.Read() && json.TokenType == JsonTokenType.PropertyName)
            {
                if (!json.ValueTextEquals(Member))
                {
                    json.Skip();
                    continue;
                }

                if (keys is not null)
                    throw Wrong();
                json.Read();
                keys = Array(ref json, body);
            }

            // What follows the object is read too: a body with more than one value is as wrong as one that breaks off.
            return json.TokenType == JsonTokenType.EndObject && !json.Read() ? keys ?? throw Wrong() : throw Wrong();
        }
        catch (JsonException)
        {
            throw Wrong();
        }
    }

    private static AskedKeys Array(ref Utf8JsonReader json, ReadOnlySpan<byte> body)
    {
        if (json.TokenType != JsonTokenType.StartArray)
            throw Wrong();

        var start = json.TokenStartIndex;
        var count = 0;
        // An escape is at least two bytes for each it stands for, so a key of the longest is sent in at most six times as many.
        Span<byte> unescaped = stackalloc byte[6 * IdempotencyKeys.MaxKeyLength];
        while (json.Read() && json.TokenType == JsonTokenType.String)
        {
            if (++count > Max)
                throw ApiException.BadRequest($"At most {Max} keys can be asked about at once.");
            if (!IsKey(ref json, unescaped))
                throw ApiException.BadRequest($"Each key is 1 to {IdempotencyKeys.MaxKeyLength} printable ASCII characters.");
        }

        if (json.TokenType != JsonTokenType.EndArray)
            throw Wrong();
        return count == 0 ? None : new AskedKeys(body[(int)start..(int)json.BytesConsumed].ToArray(), count);
    }

    private static bool IsKey(ref Utf8JsonReader json, scoped Span<byte> unescaped)
    {
        if (json.ValueSpan.Length > (json.ValueIsEscaped ? unescaped.Length : IdempotencyKeys.MaxKeyLength))
            return false;

        scoped var key = json.ValueSpan;
        if (json.ValueIsEscaped)
        {
            try
            {
                key = unescaped[..json.CopyString(unescaped)];
            }
            catch (InvalidOperationException)
            {
                // An escaped half of a character that the other half doesn't follow.
                return false;
            }
        }

        return key is { Length: > 0 and <= IdempotencyKeys.MaxKeyLength } && !key.ContainsAnyExceptInRange((byte)' ', (byte)'~');
    }

    private static ApiException Wrong() => ApiException.BadRequest($"The body is {{\"{Member}\": [\"…\", …]}}, each key a string.");
}
