using Zandrel.Theme;
using Zideder.Core.Domain.Boards;
using Zideder.Core.Domain.Matches;
using static Zandrel.Theme.Kit;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>Makes a board from its plan. All its layers share one frame, so a tile's position is also a token's.</summary>
public static class BoardTemplate
{
    private const float LandmarkSize = 240;
    private const float CloudSpacing = 820;
    private const float LeapMargin = 80;

    /// <summary>Half a chute's width and a little more, which also keeps a prop off a ladder's rails.</summary>
    private const float LeapClearance = 60;

    private static readonly Color[] ChuteColors = [Color.Hex(0x9B6BFF), Color.Hex(0xFF6FAE), Color.Hex(0xFF8A4C)];

    /// <param name="controls">What stays put over the board as it scrolls; the props keep clear of it.</param>
    public static BoardController Create(BoardDefinition plan, IReadOnlyList<SceneObject> controls)
    {
        var (tiles, landscape) = (TilePlacer.For(plan), Landscape.Of(plan.Id));

        // Seeded, so that a board looks the same at every turn.
        var random = new Random(plan.Size);
        var leaps = plan.TileRules.Where(rule => !rule.IsFinishTile)
            .OrderBy(rule => rule.TileType)
            .Select((rule, index) => Leap(rule, index, tiles))
            .ToList();
        var tileViews = tiles.Tiles.Select(Tile).ToList();
        var effects = Layer("Effects");
        var props = Props(tiles, landscape, random).Where(prop => IsClearOfEnds(prop, tiles) && IsClearOfLeaps(prop, leaps)).ToList();

        return Group(
                plan.Id,
                Layer("Ground").Also(new GroundGraphic(tiles, landscape)).Also(new Still { FillsRectangle = true }),

                // Not part of the ground's picture: each prop fades on its own.
                Layer("Scenery", props).Also(new ClearOfControls(props, controls)),
                Goal(tiles[plan.Size]),
                Layer("Clouds", Clouds(tiles, random)),
                Layer("Tiles", tileViews),

                // A tile's number and pennant lie over the ladders and chutes, and are dimmed with the rest while a token travels one.
                Layer("Ladders", leaps.Select(leap => leap.View).Concat<INode>(tileViews.Select(LiftMarks))),
                Layer("Paths", leaps.Select(leap => leap.Path)),
                effects)
            .DockBottom(tiles.Height)
            .With(new BoardController(effects, BoardCoinFeedbackView.Create));
    }

    private static SceneObject Layer(string name, params IEnumerable<INode> children) => Group(name).Pivoted(Anchor.Bottom).Holding(children);

    private static T Placed<T>(this T node, Vector2 position)
        where T : INode => node.At(Anchor.Bottom, position.X, position.Y);

    private static TileView Tile(Vector2 position, int index)
    {
        var tile = TileView.Create().Placed(position);
        tile.SetNumber(index + 1);
        return tile;
    }

    private static INode LiftMarks(TileView tile) => tile.Marks.Placed(tile.Object.AnchoredPosition);

    private static (LadderView View, PathView Path, Route Route) Leap(TileRuleData rule, int index, TilePlacer tiles)
    {
        var (from, to, isChute) = (tiles[rule.Source], tiles[rule.Target], rule.TileType == TileType.Toboggan);
        var route = isChute ? Route.Winding(from, to, tiles) : Route.Straight(from, to);
        var picture = isChute ? Chute(route, ChuteColors[index % ChuteColors.Length]) : Ladder(from, to);
        var waypoints = (isChute ? route.Waypoints(stride: 150, mostStrides: 16) : route.Waypoints(stride: 170, mostStrides: 12))
            .Select(point => Group("Waypoint").Sized(0).Placed(point))
            .ToList();

        return (picture.Also(new Still()).With(new LadderView(rule.ViewId)), Layer("Path", waypoints).With(new PathView(rule.PathId, waypoints)), route);
    }

    private static SceneObject Chute(Route route, Color color)
    {
        var area = Rect.Between(route.Points.Aggregate(Vector2.Min), route.Points.Aggregate(Vector2.Max)).Inflated(LeapMargin);

        // The pivot stays on the board's origin, which the route is measured from.
        return Group("Chute").Sized(area.Width, area.Height).Placed(Vector2.Zero).Pivoted(-area.Min / area.Size)
            .Also(new ChuteGraphic(route, color));
    }

    private static SceneObject Ladder(Vector2 foot, Vector2 top)
    {
        var rungs = Group("Rungs").Sized(Vector2.Distance(foot, top), LadderGraphic.Breadth)
            .Rotated(float.RadiansToDegrees(MathF.Atan2(top.Y - foot.Y, top.X - foot.X)))
            .Also(new LadderGraphic());
        var span = Vector2.Abs(top - foot);
        return Group("Ladder", rungs).Sized(span.X + LeapMargin, span.Y + LeapMargin).Placed((foot + top) / 2);
    }

    private static SceneObject Goal(Vector2 finish)
    {
        var rays = Sparkles.Rays(Color.Hex(0xFFF3B0)).Sized(520).At(Anchor.Top, 0, 40);
        return Group("Goal", rays, Picture("Art/Board/goal"), Icon("trophy", 170).At(Anchor.Top, 0, 64).Bobs())
            .Sized(336, 272).Placed(finish + new Vector2(0, 136));
    }

    /// <summary>A landmark in the open end of each bend, another beyond the turn for wider screens, and small things in between.</summary>
    private static IEnumerable<Image> Props(TilePlacer tiles, Landscape landscape, Random random)
    {
        var details = 0;
        for (var row = tiles.Rows + 1; row >= -2; row--)
        {
            var (y, turn) = (TilePlacer.AboveRow(row), TilePlacer.Heading(row));
            var isOpenCountry = row < -1 || row >= tiles.Rows;
            foreach (var x in new[] { -turn * Between(120, 330), -turn * Between(640, 740), turn * (isOpenCountry ? Between(60, 330) : 535) })
            {
                yield return Prop(landscape.Details[details++ % landscape.Details.Length], 60, new(x, y + Between(-14, 14)));
            }

            if (row == -2 || row == tiles.Rows - 1) continue;

            yield return Prop(landscape.Landmarks[(row + 2) % landscape.Landmarks.Length], LandmarkSize, new(-turn * Between(470, 500), y + 18));
            yield return Prop(landscape.Landmarks[0], LandmarkSize * Between(0.75f, 0.9f), new(turn * Between(660, 700), y + Between(-30, 30)));
        }

        float Between(float min, float max) => float.Lerp(min, max, random.NextSingle());

        Image Prop(string name, float size, Vector2 position) =>
            Picture($"Art/Board/{landscape.Name}/{name}").Named(name).Sized(size).Placed(position);
    }

    private static bool IsClearOfEnds(INode prop, TilePlacer tiles)
    {
        var (spot, radius) = (prop.Object.AnchoredPosition, prop.Object.SizeDelta.X / 2);
        return Vector2.Distance(spot, tiles[1]) > radius + 130 && Vector2.Distance(spot, tiles.Tiles[^1] + new Vector2(0, 190)) > radius + 250;
    }

    /// <summary>A prop half under a ladder or a chute looks as if it lay on top of it.</summary>
    private static bool IsClearOfLeaps(INode prop, IEnumerable<(LadderView View, PathView Path, Route Route)> leaps)
    {
        var (spot, radius) = (prop.Object.AnchoredPosition, prop.Object.SizeDelta.X / 2);
        return !leaps.Any(leap => leap.Route.Passes(spot, radius + LeapClearance));
    }

    private static IEnumerable<INode> Clouds(TilePlacer tiles, Random random)
    {
        for (var y = tiles.Height - 260; y > 1200; y -= CloudSpacing)
        {
            yield return Picture("Art/Board/cloud").Named("Cloud").Sized(240, 148).Faded(0.88f)
                .Placed(new((random.NextSingle() - 0.5f) * Viewport.MinWidth, y))
                .With(new CloudMovable { MinSpeed = 10, MaxSpeed = 26 });
        }
    }
}
