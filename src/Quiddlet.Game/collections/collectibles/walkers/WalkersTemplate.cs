/*
 * Builds the band of characters that walk in from both sides. Create lays out a shared content
 * group, two edge markers and two spawners that face each other. Each spawner gets factories
 * rather than finished walkers, so Character runs once for every factory call. Character draws the
 * figure and wires an animator whose transitions read the parameters named by
 * RandomWalkingCharacter.
 */
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Modules.Collectibles;

internal static class WalkersTemplate
{
    private const float Size = 128;

    private static readonly (string Name, Color Feet)[] Cast = [("sky", Palette.Sky.Lip), ("coral", Palette.Stop.Lip), ("green", Palette.Go.Lip)];

    /// <summary>The band that the characters' feet stand in, with a spawner out of sight at each end.</summary>
    public static SceneObject Create()
    {
        var content = Group("Characters");
        // The edges lie 128 units outside the band and the spawners only 64, so a 128-wide figure
        // centred on a spawner just clears the side and still starts between the two edges.
        var minEdge = Group("MinEdge").Sized(1).At(Anchor.BottomLeft, -Size);
        var maxEdge = Group("MaxEdge").Sized(1).At(Anchor.TopRight, Size);

        RandomWalkingCharacterSpawner Spawner(Vector2 side, float x, RandomWalkingCharacter.Direction direction) =>
            Group("Spawner").Sized(1).At(side, x).With(new RandomWalkingCharacterSpawner
            {
                MinEdge = minEdge,
                MaxEdge = maxEdge,
                Content = content,
                CharacterTemplates = [.. Cast.Select(Func<RandomWalkingCharacter> (each) => () => Character(each.Name, each.Feet))],
                Direction = direction,
                Frequency = (4, 9),
                MaxInScreen = 4,
            });

        return Group(
            "Walkers",
            content,
            minEdge,
            maxEdge,
            Spawner(Anchor.Left, -Size / 2, RandomWalkingCharacter.Direction.Right),
            Spawner(Anchor.Right, Size / 2, RandomWalkingCharacter.Direction.Left));
    }

    private static RandomWalkingCharacter Character(string name, Color feet)
    {
        var body = Picture($"Art/Walkers/{name}").Pivoted(Anchor.Bottom);
        var (back, front) = (Foot(-16), Foot(18));
        var figure = Group("Figure", back, front, body);

        Shape Foot(float x) => Pill(feet).Sized(34, 16).At(Anchor.Bottom, x, 8);

        // The feet swing in opposite directions while the body tilts by a third of the stride, and
        // the hop lifts the whole figure. A stride of 0 leaves only the hop.
        Clip Stepping(float seconds, float stride, float hop) => new Clip(seconds).Looping()
            .Move(back, Vector2.Zero, new(stride, 0), Ease.Wave)
            .Move(front, Vector2.Zero, new(-stride, 0), Ease.Wave)
            .Rotate(body, 0, stride / 3, Ease.Wave)
            .Move(figure, Vector2.Zero, new(0, hop), Ease.Pulse);

        // Both ends of the scale are equal, so the clip holds a pose; -1 mirrors the figure.
        Clip Facing(float side) => new Clip(0.01f).Scale(figure, new Vector2(side, 1), new Vector2(side, 1));

        // Both idle states need this condition: without it, a moving walker whose idle parameter
        // is 0 would match Walk and Rest at once.
        var standing = When.False(RandomWalkingCharacter.MovingParameter);
        var animator = new Animator(
            new AnimatorLayer()
                .State("Walk", Stepping(0.5f, stride: 14, hop: 5))
                .State("Rest", Stepping(2, stride: 2, hop: 0))
                .State("Hop", Stepping(0.45f, stride: 0, hop: 36))
                .FromAny("Walk", When.True(RandomWalkingCharacter.MovingParameter))
                .FromAny("Rest", standing & When.Equal(RandomWalkingCharacter.RandomIdleParameter, 0))
                .FromAny("Hop", standing & When.Equal(RandomWalkingCharacter.RandomIdleParameter, 1)),
            new AnimatorLayer("Facing")
                .State("Right", Facing(1))
                .State("Left", Facing(-1))
                .FromAny("Right", When.True(RandomWalkingCharacter.FacingRightParameter))
                .FromAny("Left", When.False(RandomWalkingCharacter.FacingRightParameter)));

        return Group("Walker", figure).Sized(Size).Pivoted(Anchor.Bottom).Also(animator).With(new RandomWalkingCharacter
        {
            Animator = animator,
            MinMotionVelocity = new(90, 0),
            MaxMotionVelocity = new(150, 0),
            RandomIdleChance = 0.3f,
        });
    }
}
