/*
 * Converts the first-time riddles to and from a stored form that groups them in buckets.
 */
namespace Zandrel.Core.Riddles.Domain;

/// <summary>The stored form of <see cref="FtueContent"/>.</summary>
public sealed record FtueContentDto(List<FtueContentMiniGameBucketDto>? RiddlesBuckets)
{
    public static FtueContentDto fromModel(FtueContent content) =>
        new([.. content.RiddlesBuckets.Select(riddle => new FtueContentMiniGameBucketDto([riddle]))]);

    /// <summary>
    /// Flattens buckets in order, so a bucket of several riddles is read too; missing lists count
    /// as empty.
    /// </summary>
    public FtueContent toModel() => new([.. (RiddlesBuckets ?? []).SelectMany(bucket => bucket.Riddles ?? [])]);
}

public sealed record FtueContentMiniGameBucketDto(List<Riddle>? Riddles);
