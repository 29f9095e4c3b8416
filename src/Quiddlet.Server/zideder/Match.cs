namespace Quiddlet.Server.Zideder;

/// <summary>One side of a match.</summary>
internal sealed record Racer(
    string Id, int Position = 1, int CorrectStreak = 0, int CorrectAmount = 0, bool HasSeenTutorial = false, bool HasSeenFtueContent = false);

/// <summary>A race between the host, who started it and has the odd rounds, and a guest, whose seat may still be empty.</summary>
internal sealed class Match
{
    public required string Id { get; init; }
    public required Board Board { get; init; }
    public required Tiles Tiles { get; init; }
    public required string Language { get; init; }

    /// <summary>What the host's game calls the opponent. Only a label: it decides nothing.</summary>
    public required string OpponentType { get; init; }

    public required long CreatedAt { get; init; }
    public required long UpdatedAt { get; set; }
    public required Racer Host { get; set; }
    public Racer? Guest { get; set; }
    public int Round { get; set; } = 1;

    public Seat Turn => Round % 2 == 1 ? Seat.Host : Seat.Guest;

    public bool IsFinished => Host.Position == Board.Size || Guest?.Position == Board.Size;

    public bool HasBot => Guest is not null && Bot.Find(Guest.Id) is not null;

    public Racer? this[Seat seat] => seat switch { Seat.Host => Host, Seat.Guest => Guest, _ => null };

    public Seat SeatOf(string userId) => Host.Id == userId ? Seat.Host : Guest?.Id == userId ? Seat.Guest : Seat.None;

    public void Admit(string guestId, long at)
    {
        Guest = new Racer(guestId);
        UpdatedAt = Math.Max(UpdatedAt, at);
    }

    /// <summary>Records the turn of whoever's turn it is, and passes it on.</summary>
    public void Play(TurnReport turn, long at)
    {
        foreach (var tile in turn.WonTiles)
            Tiles.Win(tile, Turn);
        foreach (var tile in turn.ClaimedTiles)
            Tiles.TakeCoin(tile);

        var id = this[Turn]?.Id ?? throw new InvalidOperationException("The seat whose turn it is is empty.");
        var racer = new Racer(id, turn.Position, turn.CorrectStreak, turn.CorrectAmount, turn.HasSeenTutorial, turn.HasSeenFtueContent);
        if (Turn == Seat.Host)
            Host = racer;
        else
            Guest = racer;

        Round++;
        UpdatedAt = at;
    }
}
