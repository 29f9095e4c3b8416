/*
 * Plays the board screen on a test stage and checks what a player would see: fading tiles, drawing
 * order, the wheel, scrolling, scenery and tokens. Most tests go through Open, which places both
 * players, builds the view, runs its start-up and waits until the wheel can be turned. They then
 * step the stage's clock and read positions, opacity, sounds and published events. Drawing order
 * is judged by place in the object tree, and world Y grows upwards, which the geometry helpers at
 * the end depend on.
 */
using Zideder.Core.Domain.Matches;
using Zideder.Core.EngineDelivery.Game;
using Zideder.Core.EngineDelivery.Gameplay;
using Zideder.Core.EngineDelivery.Gameplay.PowerUps;
using Mode = Zideder.Core.Infrastructure.ServiceProvider;

namespace Quiddlet.Game.Tests.ZidederScreens;

public sealed class BoardScreenTests
{
    /// <summary>
    /// The token stands on tile 10. Tiles up to two away are opaque, and each further step takes
    /// off a quarter: tile 13, three away, has 0.75, and tile 16, six away, has 0.
    /// </summary>
    [Fact]
    public void Tiles_fade_with_their_distance_from_the_token()
    {
        using var stage = new ScreenStage();

        var board = Open(stage, position: 10).BoardView;

        Assert.Equal(
            [0, 0.25f, 0.5f, 0.75f, 1, 1, 1, 1, 1, 0.75f, 0.5f, 0.25f, 0],
            Enumerable.Range(4, 13).Select(tile => board.GetTile(tile).Opacity.Alpha));
    }

    [Fact]
    public void Tile_numbers_and_pennants_lie_over_ladders_and_chutes_and_are_dimmed_with_the_board_while_a_token_travels_one()
    {
        using var stage = new ScreenStage();
        var view = Open(stage, position: 10);
        var (board, leaps) = (view.BoardView, view.Object.GetAllInChildren<LadderView>(includeInactive: true));
        Assert.NotEmpty(leaps);

        var drawn = DrawOrder(view.Object);
        Assert.All(board.Tiles, tile =>
        {
            Assert.True(leaps.All(leap => drawn[tile.Marks] > drawn[leap.Object]) && drawn[tile.Marks] > drawn[tile.StateImage.Object]);
            // The marks must keep to their tile's bounds and opacity, or numbers would drift away
            // from fading tiles.
            Assert.Equal(tile.Object.WorldBounds, tile.Marks.WorldBounds);
            Assert.Equal(tile.Opacity.Alpha, tile.Marks.Get<CanvasGroup>()!.Alpha);
        });

        var travelled = leaps[^1];
        stage.Await(board.FocusPathView(travelled.Id, view.FocusContainer));
        // The order is read again because focusing changes the tree: the travelled ladder must now
        // come after the focus container, and the tile marks before it. The earlier dictionary
        // would still hold the old places.
        drawn = DrawOrder(view.Object);
        Assert.All(board.Tiles, tile => Assert.InRange(drawn[tile.Marks], 0, drawn[view.FocusContainer]));
        Assert.True(drawn[travelled.Object] > drawn[view.FocusContainer]);
    }

    /// <summary>A question panel slides in over the board's power-ups while they fade, and its verdict lies over them as they come back.</summary>
    [Fact]
    public void The_board_power_ups_lie_under_the_question_panels_and_those_of_a_question_over_them()
    {
        using var stage = new ScreenStage();
        var view = Open(stage, position: 10);
        var drawn = DrawOrder(view.Object);
        // Parts that are inactive at this moment are included, so the order also holds for what
        // appears later in a question.
        var panels = new[] { view.LemmaView.Object, view.TriviaView.Object }.SelectMany(panel => panel.SelfAndDescendants(includeInactive: true)).Select(item => drawn[item]).ToList();
        var ofQuestions = view.PowerUpsView.Object.GetAllInChildren<PowerUpView>(includeInactive: true);

        Assert.Equal(2, view.PowerUpsView.OnBoard.Count);
        // Comparing with the lowest and the highest part of both panels proves the order against
        // all their parts at once.
        Assert.All(view.PowerUpsView.OnBoard, button => Assert.True(drawn[button] < panels.Min()));
        Assert.Equal(4, ofQuestions.Count);
        Assert.All(ofQuestions, button => Assert.True(drawn[button.Object] > panels.Max()));
    }

    /// <summary>
    /// Six slots of 60 degrees each: number n rests at (n - 1) * 60, so 4 gives 180 and 6 gives
    /// 300, whichever way the wheel turns.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0)]
    [InlineData(4, true, 180)]
    [InlineData(6, true, 300)]
    public void The_wheel_stops_with_its_number_under_the_pointer(int number, bool clockwise, float angle)
    {
        using var stage = new ScreenStage();
        var wheel = RouletteTemplate.Create().Under(stage.Canvas);
        wheel.InitializeSlots();
        var (ticks, stoppedAt) = (0, 0.0);
        wheel.OnTick += () => ticks++;
        wheel.OnSpinCompleted += _ => stoppedAt = Clock.Time;

        stage.Await(wheel.SpinUntil(number, clockwise));

        Assert.Equal(angle, wheel.RouletteDragView.Object.LocalRotation, tolerance: 0.01f);
        // The pointer is at the top, so the label with the greatest Y is the one it points to.
        Assert.Equal($"{number}", wheel.RouletteDragView.Object.GetAllInChildren<Label>().MaxBy(label => label.Object.Position.Y)!.Text);
        // The wheel reports its stop after about two seconds, while the awaited spin lasts about
        // three. Both are compared as absolute times, which relies on the clock starting near zero
        // with a new stage.
        Assert.Equal(2, stoppedAt, tolerance: 0.1);
        Assert.Equal(3, Clock.Time, tolerance: 0.1);
        Assert.InRange(ticks, 10, 20);
        // The exception must come from the call itself, as nothing awaits the returned spin here.
        Assert.Throws<ArgumentException>(() => wheel.SpinUntil(7, clockwise));
    }

    [Fact]
    public void A_flick_spins_the_wheel_once_and_the_camera_follows_the_walk()
    {
        using var stage = new ScreenStage();
        var view = Open(stage, position: 20);
        // Scrolling to the bottom first means that any later change of position comes from the
        // camera following the token.
        view.Scroll.VerticalPosition = 0;
        var grip = view.RouletteView.Object.Position + new Vector2(-150, 150);

        // The grip is up and to the left of the wheel's centre, and the drag goes across its top.
        // The second drag follows at once and must not publish a second spin.
        stage.Drag(grip, new(260, 0), frames: 5).Drag(grip, new(260, 0), frames: 5).Until(() => view.LemmaView.IsAnswering);

        Assert.Single(stage.Published("spin_roulette"));
        Assert.InRange(view.Scroll.VerticalPosition, 0.02, 1);
        Assert.True(view.Scroll.Vertical);
        // The named sounds must be among those played; others may have been played too.
        Assert.Superset(new HashSet<string> { "Cancel_button_SFX", "Button_Glitch_SFX", "Footstep_generic_2_SFX" }, stage.Sounds.ToHashSet());
    }

    [Fact]
    public void Tokens_scrolled_out_of_view_get_indicators_side_by_side()
    {
        using var stage = new ScreenStage();
        var view = Open(stage, position: 1, rivalPosition: 1);
        var (user, opponent) = (view.Indicators.User, view.Indicators.Opponent);
        Assert.Equal((0, OffscreenIndicatorView.State.Hidden), (view.Scroll.VerticalPosition, user.CurrentState));
        // With both tokens on tile 1 the rival stands 30 units to the right, so neither covers the
        // other.
        Assert.Equal(new Vector2(30, 0), view.Tokens.Opponent.GetPosition() - view.Tokens.User.GetPosition());

        stage.Wheel(view.Scroll, notches: 20).Run(1);

        Assert.Equal(OffscreenIndicatorView.State.Showed, user.CurrentState);
        Assert.Equal(view.Indicators.Object.WorldBounds.Min.Y, user.Object.WorldBounds.Min.Y, tolerance: 0.01f);
        // The indicators are set apart by the width of the user's, which places them edge to edge
        // when both tokens are out of view.
        Assert.Equal(user.GetWidth(), opponent.Object.Position.X - user.Object.Position.X, tolerance: 0.01f);
    }

    [Theory]
    [InlineData("Board50", 576)]
    [InlineData("Board75", 576)]
    [InlineData("Board75", 768)]
    [InlineData("Board100", 768)]
    public void Scenery_fades_while_under_a_control_and_comes_back_when_scrolled_clear(string boardId, int windowWidth)
    {
        using var stage = new ScreenStage();
        // Window size and board are set before Open, so that the view is built for them.
        stage.Host.SetWindowSize(windowWidth, 1024);
        // The id changes from row to row while the tile count stays at 50.
        stage.Match.MatchBoard = new MatchBoard(new BoardDefinition(boardId, 50, []), [], []);
        var view = Open(stage, position: 20);
        var props = view.Object.Find("Scenery")!.GetAllInChildren<Image>();
        SceneObject[] controls = [view.ExitButton.Object, view.Object.Find("BoardCoins")!, view.RouletteView.Object, .. view.PowerUpsView.OnBoard];
        var (hidden, shown) = (new HashSet<Image>(), new HashSet<Image>());

        for (var position = 0f; position <= 1; position += 0.02f)
        {
            view.Scroll.VerticalPosition = position;
            // 0.3 seconds is long enough for a fade to finish, so each prop is judged at rest and
            // not halfway.
            stage.Run(0.3);
            foreach (var prop in props)
            {
                var bounds = prop.Object.WorldBounds;
                // A prop that touches a control or peeps out behind it must be gone, and one well
                // clear of all controls must be fully shown. Those in between, within the 40 unit
                // gap, are left unjudged, so the exact distance at which fading starts may change.
                if (controls.Any(control => control.WorldBounds.Overlaps(bounds) || IsPeepingPast(bounds, control.WorldBounds)))
                {
                    Assert.Equal(0, prop.Alpha);
                    hidden.Add(prop);
                }
                else if (controls.All(control => IsWellClear(bounds, control.WorldBounds)))
                {
                    Assert.Equal(1, prop.Alpha);
                    shown.Add(prop);
                }
            }
        }

        // Props were hidden on the way, and came back once clear.
        Assert.NotEmpty(hidden.Intersect(shown));
    }

    [Fact]
    public void A_prop_fades_rather_than_blinks_as_it_comes_under_a_control()
    {
        using var stage = new ScreenStage();
        var view = Open(stage, position: 20);
        var props = view.Object.Find("Scenery")!.GetAllInChildren<Image>();
        var exit = view.ExitButton.Object;
        var position = 0f;
        // Small scroll steps find the first moment a prop touches the exit button. One step back
        // is then known to be clear of it, which the later part of the test needs.
        while (!props.Exists(prop => exit.WorldBounds.Overlaps(prop.Object.WorldBounds)))
        {
            view.Scroll.VerticalPosition = position += 0.005f;
            stage.Step();
        }

        // Lets the fade-out end, so that the fade back in is measured from zero.
        stage.Run(1);
        var prop = props.Find(prop => exit.WorldBounds.Overlaps(prop.Object.WorldBounds))!;
        Assert.Equal(0, prop.Alpha);

        // Back to where it was last clear of the exit.
        view.Scroll.VerticalPosition = position - 0.005f;
        stage.Step();
        Assert.False(exit.WorldBounds.Overlaps(prop.Object.WorldBounds));
        stage.Run(0.1);
        // A tenth of a second into the fade the prop must be partly visible; after 0.3 seconds in
        // total it must be opaque.
        Assert.InRange(prop.Alpha, 0.2f, 0.8f);
        stage.Run(0.2);
        Assert.Equal(1, prop.Alpha);

        // A window that changes its shape moves the controls at once, and the props are settled for it at once.
        stage.Host.SetWindowSize(768, 1024);
        stage.Step();
        // After one single step no visible prop may lie under the exit, and none may be caught
        // halfway through a fade.
        Assert.DoesNotContain(props, each => each.Alpha > 0 && each.Object.WorldBounds.Overlaps(exit.WorldBounds));
        Assert.DoesNotContain(props, each => each.Alpha is > 0 and < 1);
    }

    [Fact]
    public void Cheats_exist_only_in_a_development_build()
    {
        using var stage = new ScreenStage();
        var view = Open(stage, position: 2);

        stage.Press(Key.Digit3).Press(Key.Space);

        // Open waited for the wheel to be ready, so its still being ready shows that the keys
        // started no spin.
        Assert.True(view.RouletteView.CanRotate);
        Assert.False(stage.Shows("Cheats"));
    }

    [Fact]
    public void A_waiting_board_allocates_nothing()
    {
        using var stage = new ScreenStage();
        // An empty stage gives the baseline, so that what the harness itself allocates is not
        // blamed on the board.
        var idle = BytesPerFrame(stage);

        Open(stage, position: 20);

        // The margin is smaller than any object: on an idle stage of 0 bytes it allows less than
        // 3000 bytes over 600 frames, and even one small object a frame would go past that.
        Assert.InRange(BytesPerFrame(stage), 0, idle + 4);
    }

    [Theory]
    [InlineData(ZadazuvIdav.Skins.DEFAULT)]
    [InlineData(ZadazuvIdav.Skins.FARM)]
    [InlineData(ZadazuvIdav.Skins.CANDY)]
    [InlineData(ZadazuvIdav.Skins.FORTUNE_TELLER)]
    public void Both_tokens_of_a_set_walk_and_celebrate(ZadazuvIdav.Skins skins)
    {
        using var stage = new ScreenStage();
        var set = Mode.SkinRepository().Get(skins)!;

        foreach (var skin in new[] { set.PlayerSkin, set.OpponentSkin })
        {
            var (token, steps, start, end) = (PlayerView.Create().Under(stage.Canvas), new List<int>(), Clock.Time, 0.0);
            token.SetSkin(skin);
            // The first point is where the token starts and is not reported as a step, so three
            // points give steps 1 and 2.
            token.MoveTo([new(0, 0), new(100, 0), new(200, 0)], () => end = Clock.Time, steps.Add);

            stage.Until(() => end > 0).Await(token.ShowCelebration());

            Assert.Equal([1, 2], steps);
            Assert.Equal(new Vector2(200, 0), token.GetPosition());
            // Two steps of 0.35 seconds and a closing 0.25 make 0.95. The celebration does not
            // count, because the end time was taken when the walk finished.
            Assert.Equal((2 * 0.35) + 0.25, end - start, tolerance: 0.12);
        }
    }

    /// <summary>
    /// The order matters: players are placed before the view is built, a frame passes between
    /// loading and starting, and the wheel must be free before a test acts. The extra half second
    /// lets the opening movements settle.
    /// </summary>
    private static GameplayView Open(ScreenStage stage, int position, int rivalPosition = 9)
    {
        stage.Match.MovePlayerTo(position);
        stage.Match.Opponent.Value.MovePlayerTo(rivalPosition);
        var view = GameplayTemplate.Create().Under(stage.Canvas).WithMatchId(stage.Match.Id);
        view.OnLoad();
        stage.Step();
        view.OnStart();
        stage.Until(() => view.RouletteView.CanRotate).Run(0.5);
        return view;
    }

    /// <summary>
    /// Numbers the objects in tree order; a higher number is taken as drawn later, and so on top. A
    /// result is valid until the tree changes.
    /// </summary>
    private static Dictionary<SceneObject, int> DrawOrder(SceneObject root) =>
        root.SelfAndDescendants(includeInactive: true).Index().ToDictionary(each => each.Item, each => each.Index);

    /// <summary>Beside a control, or on the side of it away from the edge of the screen that it sits at.</summary>
    private static bool IsWellClear(Rect prop, Rect control)
    {
        const float Gap = 40;
        // A control whose centre is above the middle of the viewport belongs to the top edge. If
        // its lower side is at 900, a prop below it is clear when its top is under 860.
        var isAtTop = control.Center.Y > Viewport.Size.Y / 2;
        return prop.Min.X > control.Max.X + Gap || prop.Max.X < control.Min.X - Gap
            || (isAtTop ? prop.Max.Y < control.Min.Y - Gap : prop.Min.Y > control.Max.Y + Gap);
    }

    /// <summary>In view between a control and the edge of the screen that it sits at, where it would seem to be part of it.</summary>
    private static bool IsPeepingPast(Rect prop, Rect control)
    {
        var isAtTop = control.Center.Y > Viewport.Size.Y / 2;
        // The prop must share some of the control's width, lie wholly beyond it and still be
        // partly on screen. One that is entirely past the edge of the viewport does not count.
        return prop.Min.X < control.Max.X && prop.Max.X > control.Min.X
            && (isAtTop ? prop.Min.Y > control.Max.Y && prop.Min.Y < Viewport.Size.Y : prop.Max.Y < control.Min.Y && prop.Max.Y > 0);
    }

    private static long BytesPerFrame(ScreenStage stage)
    {
        const int Frames = 600;

        // The least of several stretches: a one-off, such as the runtime warming up, can fall into any one of them.
        return Enumerable.Range(0, 8).Min(_ =>
        {
            // The counter covers this thread alone, so work on other threads does not disturb the
            // figure. The division drops the remainder, which hides less than one byte a frame.
            var before = GC.GetAllocatedBytesForCurrentThread();
            stage.Step(Frames);
            return (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        });
    }
}
