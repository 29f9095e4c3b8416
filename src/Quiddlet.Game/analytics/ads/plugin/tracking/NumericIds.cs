using System.Buffers.Binary;

namespace Zandrel.Brimlo.Scripts.Infrastructure;

/// <summary>Folds ids into numbers the way the native libraries do, so that all platforms sample the same players.</summary>
internal static class NumericIds
{
    public static int Hash(string text) => text.Aggregate(0, (hash, unit) => unchecked((31 * hash) + unit));

    public static long Fold(Guid id)
    {
        var bytes = id.ToByteArray(bigEndian: true);
        var folded = BinaryPrimitives.ReadInt64BigEndian(bytes) ^ BinaryPrimitives.ReadInt64BigEndian(bytes.AsSpan(8));
        return folded < 0 ? unchecked(-folded) : folded;
    }
}
