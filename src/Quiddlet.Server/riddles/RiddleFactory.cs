using System.Text;
using Quiddlet.Server.Guards;
using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Riddles;

/// <summary>Riddles that players write. They are shown to others for rating, and never dealt in play.</summary>
internal sealed class RiddleFactory(Database database, Throttle throttle, DayClock clock, ServerSettings settings)
{
    public const string PicturesRoute = "/game/uploads";
    public const int MaxPictureBytes = 1024 * 1024;

    private const int MaxTextLength = 160;
    private const int MaxTextLengthWithPicture = 30;

    // By this code the game knows that the riddle itself was at fault.
    private const int InvalidRiddleCode = 1000;

    private const long HourMs = 3600 * 1000L;
    private const long DayMs = 24 * HourMs;

    // What an upload weighs against the bounds on bytes: its text and its picture.
    private const string Size = "length(CAST(text AS BLOB)) + coalesce(length(picture), 0)";

    public void Upload(string userId, UploadRequest request)
    {
        var (solution, text, picture) = request.Metadata;
        var maxLength = picture is null ? MaxTextLength : MaxTextLengthWithPicture;
        if (text.Length > maxLength)
            throw Invalid($"The text has more than {maxLength} characters.");
        if (Input.HasHiddenCharacters(text))
            throw Invalid("The text holds control or formatting characters.");
        if (solution.Length is < 4 or > 8 || !solution.All(char.IsLetterOrDigit))
            throw Invalid("The solution must be one word of 4 to 8 letters.");
        if (!text.Contains(solution, StringComparison.OrdinalIgnoreCase))
            throw Invalid("The solution must be a word of the text.");

        var row = new
        {
            id = Ids.New(),
            userId,
            language = Input.Language(request.Language),
            country = string.IsNullOrEmpty(request.Country) ? null : Input.Text(request.Country, "country", 32),
            solution,
            text,
            pictureType = picture is null ? null : MediaTypeOf(picture),
            picture,
        };
        // An upload counts once it is stored, or refused for the day: those are checked from a reader before the writer, and
        // again in it, so that a flood of refused ones neither waits for the writer nor holds up other players' writes.
        using var upload = throttle.Hold(throttle.Own(Bound.RiddleUploads, userId));
        var bytes = Encoding.UTF8.GetByteCount(text) + (picture?.Length ?? 0);
        try
        {
            var madeFrom = database.Read(db =>
            {
                var madeFrom = db.ExecuteScalar<string?>("SELECT made_from FROM players WHERE id = @userId", new { userId });
                CheckDay(db, userId, madeFrom, bytes);
                return madeFrom;
            });
            database.Write(db =>
            {
                var now = CheckDay(db, userId, madeFrom, bytes);
                db.Execute(
                    """
                    INSERT INTO uploaded_riddles VALUES (@id, @userId, @language, @country, @solution, @text, @now, @pictureType, @picture)
                    """,
                    new { row.id, userId, row.language, row.country, solution, text, now, row.pictureType, picture });
                if (madeFrom is not null)
                    AddToTotals(db, madeFrom, bytes, now);
            });
        }
        catch (ApiException refusal) when (refusal.Status == StatusCodes.Status429TooManyRequests)
        {
            upload.Count();
            throw;
        }

        upload.Count();
    }

    /// <summary>The newest of other players' riddles that this one has neither rated nor reported.</summary>
    public IEnumerable<Riddle> Unrated(string userId, string language, int quantity) => database
        .Read(db => db.Query<(string Id, string Text, string Solution, string? PictureType)>(
            """
            SELECT id, text, solution, picture_type FROM uploaded_riddles
            WHERE language = @language AND author_id <> @userId
              AND id NOT IN (SELECT riddle_id FROM riddle_ratings WHERE user_id = @userId)
              AND id NOT IN (SELECT riddle_id FROM riddle_reports WHERE user_id = @userId)
            ORDER BY uploaded_at DESC LIMIT @quantity
            """,
            new { userId, language, quantity }))
        .Select(row => row.PictureType is null
            ? new Riddle(row.Id, "TEXT", language, row.Text, row.Solution)
            : new Riddle(row.Id, "IMAGE", language, row.Text, row.Solution, $"{PicturesRoute}/{row.Id}"));

    public (byte[]? Bytes, string? MediaType) Picture(string riddleId) => database.Read(db =>
        db.QuerySingleOrDefault<(byte[]?, string?)>(
            "SELECT picture, picture_type FROM uploaded_riddles WHERE id = @riddleId", new { riddleId }));

    /// <summary>
    /// Counted from what is stored, so that the bounds hold across a restart too: the player's own uploads of the day, and
    /// those of every player made from the same address, by its totals of the hours that began within the day. A refusal
    /// says when enough of them are a day old for this upload to fit.
    /// </summary>
    /// <returns>Now, the moment to store the upload at.</returns>
    private long CheckDay(Connection db, string userId, string? madeFrom, long bytes)
    {
        var now = DayBound.Now(
            clock,
            db,
            """
            SELECT max(coalesce((SELECT max(uploaded_at) FROM uploaded_riddles WHERE author_id = @userId), 0),
                       coalesce((SELECT max(hour) FROM upload_totals WHERE address = @madeFrom), 0) * @HourMs)
            """,
            new { userId, madeFrom, HourMs });
        var since = now - DayMs;
        var ownBytes = db.ExecuteScalar<long>(
            $"SELECT coalesce(sum({Size}), 0) FROM uploaded_riddles WHERE author_id = @userId AND uploaded_at > @since", new { userId, since });
        if (ownBytes + bytes > settings.UploadBytesPerDay)
        {
            // Each upload leaves the day a day after it was made.
            var freed = db.ExecuteScalar<long?>(
                $"""
                SELECT uploaded_at FROM (
                    SELECT uploaded_at, sum({Size}) OVER (ORDER BY uploaded_at, id) AS freed FROM uploaded_riddles
                    WHERE author_id = @userId AND uploaded_at > @since)
                WHERE freed >= @excess ORDER BY uploaded_at LIMIT 1
                """,
                new { userId, since, excess = ownBytes + bytes - settings.UploadBytesPerDay });
            throw TooMuchToday(freed is { } at ? at + DayMs - now : DayMs);
        }

        if (madeFrom is null)
            return now;

        var firstHour = (since / HourMs) + 1;
        var (riddles, addressBytes) = db.QuerySingle<(long, long)>(
            "SELECT coalesce(sum(riddles), 0), coalesce(sum(bytes), 0) FROM upload_totals WHERE address = @madeFrom AND hour >= @firstHour",
            new { madeFrom, firstHour });
        var excessRiddles = riddles - settings.RiddleUploadsPerAddressPerDay + 1;
        var excessBytes = addressBytes + bytes - settings.UploadBytesPerAddressPerDay;
        if (excessRiddles > 0 || excessBytes > 0)
        {
            // Each hour leaves the day a day after it began.
            var freed = db.ExecuteScalar<long?>(
                """
                SELECT hour FROM (
                    SELECT hour, sum(riddles) OVER (ORDER BY hour) AS riddles, sum(bytes) OVER (ORDER BY hour) AS bytes FROM upload_totals
                    WHERE address = @madeFrom AND hour >= @firstHour)
                WHERE riddles >= @excessRiddles AND bytes >= @excessBytes ORDER BY hour LIMIT 1
                """,
                new { madeFrom, firstHour, excessRiddles, excessBytes });
            throw TooMuchToday(freed is { } hour ? (hour * HourMs) + DayMs - now : DayMs);
        }

        return now;
    }

    /// <summary>Adds to the address's hour, and drops the hours that no longer count.</summary>
    private static void AddToTotals(Connection db, string address, long bytes, long now)
    {
        var hour = now / HourMs;
        db.Execute(
            """
            INSERT INTO upload_totals VALUES (@address, @hour, 1, @bytes)
            ON CONFLICT DO UPDATE SET riddles = riddles + 1, bytes = bytes + excluded.bytes
            """,
            new { address, hour, bytes });
        db.Execute("DELETE FROM upload_totals WHERE address = @address AND hour <= @gone", new { address, gone = (now - DayMs) / HourMs });
    }

    private static ApiException TooMuchToday(long untilMs) =>
        ApiException.TooMany("You have uploaded enough for today. Try again tomorrow.", TimeSpan.FromMilliseconds(untilMs));

    private static string MediaTypeOf(byte[] picture) => picture switch
    {
        { Length: > MaxPictureBytes } => throw Invalid($"The picture has more than {MaxPictureBytes} bytes."),
        [0xFF, 0xD8, 0xFF, ..] => "image/jpeg",
        [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, ..] => "image/png",
        _ => throw Invalid("The picture must be a JPEG or a PNG."),
    };

    private static ApiException Invalid(string message) => new(StatusCodes.Status400BadRequest, message, InvalidRiddleCode);
}
