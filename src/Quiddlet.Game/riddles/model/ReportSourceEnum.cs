namespace Zandrel.Core.Riddles.Domain;

/// <summary>The screen that a report comes from. Sent by name.</summary>
public enum ReportSourceEnum
{
    factory,
    gameplay,
}
