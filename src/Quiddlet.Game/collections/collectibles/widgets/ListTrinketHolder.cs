namespace Zandrel.Presentation.Modules.Collectibles;

/// <summary>A row of lamps that shows a count. A count beyond them lights them all.</summary>
public sealed class ListTrinketHolder : Component
{
    public const string OnState = "On";
    public const string OffState = "Off";

    public required IReadOnlyList<Animator> TrinketAnimators { get; init; }

    public void ShowCurrent(int trinkets)
    {
        foreach (var (index, lamp) in TrinketAnimators.Index())
            lamp.Play(index < trinkets ? OnState : OffState);
    }
}
