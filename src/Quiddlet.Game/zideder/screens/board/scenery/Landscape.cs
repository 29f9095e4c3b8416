namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>The colours and the props of a board. The props are in the folder of its name under Art/Board.</summary>
public sealed record Landscape(string Name, Color Low, Color High, Color Track, Color TrackEdge, string[] Landmarks, string[] Details)
{
    private static readonly Landscape Meadow = new(
        "Meadow", Color.Hex(0x6DCB62), Color.Hex(0xA4E67F), Color.Hex(0xF0D9A0), Color.Hex(0xCDB06C),
        ["tree", "pond", "tree", "windmill", "tree"], ["daisy", "grass", "daisy", "mushroom", "grass"]);

    private static readonly Landscape Lagoon = new(
        "Lagoon", Color.Hex(0x45D9CF), Color.Hex(0x1BA7C9), Color.Hex(0xF7DDA4), Color.Hex(0xD3AC66),
        ["island", "boat", "island", "whale", "island"], ["wave", "fish", "wave", "wave", "lifebelt", "wave", "fish"]);

    private static readonly Landscape Summit = new(
        "Summit", Color.Hex(0xD3E6FF), Color.Hex(0xD9CFFF), Color.Hex(0x97AAE8), Color.Hex(0x7083CC),
        ["pine", "snowman", "pine", "cabin", "pine"], ["snowflake", "rock", "snowflake", "crystal", "snowflake"]);

    /// <summary>A board with no landscape of its own lies in the meadow.</summary>
    public static Landscape Of(string boardId) => boardId switch
    {
        "Board75" => Lagoon,
        "Board100" => Summit,
        _ => Meadow,
    };
}
