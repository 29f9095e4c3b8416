namespace Zideder.Core.Domain.Matches.Infrastructure.Data;

/// <summary>A new match as it is asked for.</summary>
public sealed record StartMatchDetail(StartMatchDetail.Game Data)
{
    public sealed record Game(string Lang, string Type, string Host, string OpponentType);
}
