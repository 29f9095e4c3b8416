using System.Collections;

namespace Zandrel.Presentation.Modules.Collectibles;

/// <summary>Sends characters walking from where it stands, and removes those that have left the band between its edges.</summary>
public sealed class RandomWalkingCharacterSpawner : Component
{
    private static readonly PerRun<List<RandomWalkingCharacter>> Characters = new(() => []);

    /// <summary>With <see cref="MaxEdge"/>, opposite corners of the band.</summary>
    public required SceneObject MinEdge { get; init; }

    public required SceneObject MaxEdge { get; init; }

    public required SceneObject Content { get; init; }

    public required IReadOnlyList<Func<RandomWalkingCharacter>> CharacterTemplates { get; init; }

    public RandomWalkingCharacter.Direction Direction { get; init; }

    /// <summary>The seconds between two spawns.</summary>
    public (float Min, float Max) Frequency { get; init; } = (2, 5);

    /// <summary>Counts the characters of every spawner.</summary>
    public int MaxInScreen { get; init; } = 10;

    public float Offset { get; init; } = 0.1f;

    /// <summary>The shared list, less those that went with their screen.</summary>
    private static List<RandomWalkingCharacter> Alive
    {
        get
        {
            Characters.Value.RemoveAll(character => character.Object.IsMarkedForDestruction || character.Object.IsDestroyed);
            return Characters.Value;
        }
    }

    public void Spawn()
    {
        if (Alive.Count >= MaxInScreen)
            return;

        var y = RandomWalkingCharacter.Between((MinEdge.Position.Y, MaxEdge.Position.Y));
        var character = CharacterTemplates[App.Random.Next(CharacterTemplates.Count)]().Under(Content);
        character.Object.Position = new(Object.Position.X + (Direction == RandomWalkingCharacter.Direction.Right ? Offset : -Offset), y);
        character.Move(Direction);
        Alive.Add(character);
    }

    protected override void OnEnabled()
    {
        if (CollectionSettings.AreWalkingCharactersEnabled)
            StartRoutine(KeepSpawning());
    }

    protected override void OnUpdate()
    {
        // The lower a character stands, the nearer it is.
        var characters = Alive;
        characters.Sort(static (a, b) => b.Object.Position.Y.CompareTo(a.Object.Position.Y));
        for (var i = 0; i < characters.Count; i++)
        {
            var character = characters[i].Object;
            if (character.SiblingIndex != i)
                character.SiblingIndex = i;
            if (character.Position.X < MinEdge.Position.X || character.Position.X > MaxEdge.Position.X)
                character.Destroy();
        }
    }

    private IEnumerator KeepSpawning()
    {
        while (true)
        {
            Spawn();
            yield return Wait.Seconds(RandomWalkingCharacter.Between(Frequency));
        }
    }
}
