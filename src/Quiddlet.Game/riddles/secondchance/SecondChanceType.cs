namespace Zandrel.Core.SecondChance.Domain;

/// <summary>The ways to pay that an offer shows. Reported by name.</summary>
public enum SecondChanceType
{
    gold,
    both,
    video,
}
