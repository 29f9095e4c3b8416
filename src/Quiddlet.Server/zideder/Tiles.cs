namespace Quiddlet.Server.Zideder;

/// <summary>Stored by number.</summary>
internal enum Seat
{
    None = 0,
    Host = 1,
    Guest = 2,
}

/// <summary>Who owns each tile of a match and where coins lie: a byte a tile, stored as it is.</summary>
internal sealed class Tiles(byte[] bytes)
{
    private const int OwnerBits = 0b011;
    private const int CoinBit = 0b100;

    public byte[] Bytes { get; } = bytes;

    public Seat OwnerOf(int tile) => (Seat)(Bytes[tile - 1] & OwnerBits);

    public bool HasCoin(int tile) => (Bytes[tile - 1] & CoinBit) != 0;

    public void Win(int tile, Seat seat) => Bytes[tile - 1] = (byte)((Bytes[tile - 1] & ~OwnerBits) | (int)seat);

    public void PutCoin(int tile) => Bytes[tile - 1] |= CoinBit;

    public void TakeCoin(int tile) => Bytes[tile - 1] &= OwnerBits;
}
