/*
 * Plays through the screens where riddles are written, rated and reported, by clicks and drags,
 * and compares what is shown with the requests sent and events published. Each test signs in to a
 * game of its own. Small helpers read the text field, sum up an exchange and put a picture where
 * the device's file chooser will find it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Screens.GameView.EngineDelivery.Views.Riddles.Clues;
using Zandrel.Presentation.Screens.RiddleFactory.EngineDelivery;
using Zandrel.Theme;

namespace Quiddlet.Game.Tests.Riddles;

public sealed class RiddleFactoryTests : IDisposable
{
    private const string Upload = "/riddle/v2";

    /// <summary>
    /// The test framework makes a new instance for each case, so no two cases share this file.
    /// </summary>
    private readonly string _file = Path.GetTempFileName();

    public void Dispose() => File.Delete(_file);

    [Fact]
    public void A_riddle_with_a_picture_is_written_by_one_player_liked_by_another_and_reported_by_a_third()
    {
        using var game = TestGame.SignedIn();
        // The tab bar offers no factory tab, which is why the next step mounts the screen itself.
        Assert.False(game.Shows("FactoryTab"));
        game.OpenFactoryAsTab().Snapshot("riddles-factory").Click("CreateRiddle").Until<CreateRiddleView>().Snapshot("riddles-create-empty");

        ChoosePicture(game, Texture.Of(Kit.Art("Art/Mascot/wave"), 840).EncodePng()).Until("Trash");
        game.Fill("RiddleText", "Hello from the Mascot!").Click("MASCOT").Snapshot("riddles-create");
        // Clicking a word makes it the solution and turns each of its six letters into an
        // underscore.
        Assert.Equal("Hello from the ______!", Field(game).Text);
        // Waits for the event before the popup is closed, so that the upload has been answered by
        // then.
        game.Click("Save").Click("Cancel").Until(() => game.Published("factory_upload_riddle").Count == 1);
        game.Click("Confirm").UntilGone<CreateRiddleView>();
        var sent = JsonNode.Parse(Assert.Single(game.Requests.Post(Upload)).Body)!["metadata"]!;
        // The picture travels as base64 text inside the metadata and must arrive at a height of
        // 420.
        Assert.Equal(420, Texture.Decode(Convert.FromBase64String((string)sent["image"]!))!.Height);

        game.SwitchTo("Bruno").OpenFactoryAsTab().Click("RateRiddles").Until<RiddleCard>().Snapshot("riddles-rate");
        Assert.NotNull(game.Find<ImageClueContent>().Image.Sprite);
        // A drag of 60 is too short to count: after 0.6 seconds the card must be back at rest with
        // no shift. The drag of 300 below does count, as a like.
        game.Drag(game.Find<RiddleCard>(), new(60, 0)).Run(0.6);
        Assert.Equal(Vector2.Zero, game.Find<RiddleCard>().Object.Shift);
        game.Drag(game.Find<RiddleCard>(), new(300, 0)).UntilGone<RiddleCard>().Snapshot("riddles-rate-end");
        Assert.Equal(("""{"rate":"LIKE"}""", true), Outcome(Assert.Single(game.Requests.Post("/rate"))));
        // With the last card gone there is nothing left to rate, so the button must be off.
        Assert.False(game.Find<RateRiddleView>().LikeButton.IsInteractable);

        game.SwitchTo("Mei").OpenDirectly<RateRiddleView>();
        game.Click("Report").Click("Confirm").Snapshot("riddles-report");
        // Confirming without a chosen reason must send nothing.
        Assert.Empty(game.Requests.Post("/report"));
        game.Click("tid_riddle_report_6").Click("Confirm").UntilGone<ReportOptionsPopupView>();
        Assert.Equal(("""{"reason":"SPAM"}""", true), Outcome(Assert.Single(game.Requests.Post("/report"))));
        Assert.False(game.Shows<RiddleCard>());
    }

    /// <summary>
    /// Only the refusal with a readable error body publishes the upload event. The server fault and
    /// the reply that is no JSON must still show the message, but publish none.
    /// </summary>
    [Theory]
    [InlineData(500, "{}", 0)]
    [InlineData(400, "[not json", 0)]
    [InlineData(400, """{"code":1000,"error":"too rude"}""", 1)]
    public void A_failed_upload_says_so_and_keeps_the_riddle(int status, string reply, int events)
    {
        using var game = TestGame.SignedIn();
        // A 5xx is tried again: only the last try's failure reaches the player.
        game.Requests.Reply(Upload, reply, status, times: status >= 500 ? 4 : 1);
        game.OpenDirectly<CreateRiddleView>();

        game.Fill("RiddleText", "A candle burns").Click("CANDLE").Click("Save").Click("Cancel");
        game.Until(() => game.Texts.Any(text => text.StartsWith("Your riddle couldn't be sent", StringComparison.Ordinal)));
        Assert.Equal(events, game.Published("factory_upload_riddle").Count);

        // The prepared failures are used up by now, so saving again without retyping goes through.
        game.Click("Confirm").Click("Save").Click("Cancel").Until("Good job!");
        // Every try, failed or not, must have sent the same body, which shows that the riddle was
        // kept unchanged.
        Assert.Single(game.Requests.Post(Upload).DistinctBy(exchange => exchange.Body));
    }

    [Theory]
    [InlineData(100)]
    [InlineData(PhotoGallery.MaxFileBytes + 1)]
    public void A_file_that_is_no_usable_picture_gives_an_error_and_keeps_the_text(int length)
    {
        using var game = TestGame.SignedIn();
        game.OpenDirectly<CreateRiddleView>();
        var bytes = new byte[length];
        // The oversized file begins with a real PNG, so that its size is the only reason to refuse
        // it. The short one is 100 zero bytes and no picture at all.
        if (length > PhotoGallery.MaxFileBytes)
            Texture.Solid(8, 8, Color.White).EncodePng().CopyTo(bytes, 0);

        ChoosePicture(game.Fill("RiddleText", "A candle"), bytes).Until<DefaultPopupView>().Click("Confirm");

        // "A candle" takes 8 of the 160 characters, which leaves 152. No Trash button means that
        // no picture was taken over.
        Assert.Equal(("A candle", "152", false), (Field(game).Text, game.Shown("Remaining"), game.Shows("Trash")));
    }

    [Fact]
    public void The_text_is_bounded_and_editing_it_again_forgets_the_solution()
    {
        using var game = TestGame.SignedIn();
        var view = game.OpenDirectly<CreateRiddleView>();
        // Padded to exactly 160 characters, the limit, so the "x" typed next must be dropped.
        var full = "A wick: it is Wick_lamp, WICKED and old enough to remember seven other long dark winter nights".PadRight(160, '!');

        game.Fill("RiddleText", full).Type("x").Click("WICK").Snapshot("riddles-create-full");
        // The solution is masked inside longer words and in any case: "Wick_lamp" keeps its own
        // underscore after the four of the mask, and "WICKED" keeps "ED".
        Assert.StartsWith("A ____: it is _____lamp, ____ED", Field(game).Text);
        Assert.Equal(("0", false, true), (game.Shown("Remaining"), view.GalleryButton.Interactable, view.SaveButton.Interactable));

        // A click on the text brings back the words as typed and drops the solution, without which
        // saving is off.
        game.Click("RiddleText");
        Assert.Equal((full, false), (Field(game).Text, view.SaveButton.Interactable));

        // The first Back is called off and the second confirmed, so just one exit may be
        // published.
        game.Click("Back").Click("Cancel").UntilGone<DefaultPopupView>().Click("Back").Click("Confirm").UntilGone<CreateRiddleView>();
        Assert.Single(game.Published("factory_exit"));
    }

    [Fact]
    public void A_card_that_is_flying_out_is_not_rated_again()
    {
        // These settings supply four riddles locally, which is why no request for riddles is
        // expected at the end.
        using var game = TestGame.SignedIn(new() { Settings = { ["forceRiddlesToRate"] = true, ["forceRiddlesToRateCount"] = 4 } });
        var view = game.OpenDirectly<RateRiddleView>();

        // Like sends the first card off; the click and the drag that follow at once meet it in
        // flight and must not count. One rating leaves "id2" on top.
        game.Click("Like").Click("Dislike").Drag(view.Cards, new(-300, 0), frames: 4).Run(1);
        Assert.Single(game.Published("riddle_rate"));
        Assert.Equal("id2", view.Cards.CurrentCard?.RiddleId);

        game.Drag(view.Cards, new(-300, 0)).Run(1);
        Assert.Equal((2, "id3"), (game.Published("riddle_rate").Count, view.Cards.CurrentCard?.RiddleId));
        Assert.Empty(game.Requests.Get("/riddles/rate"));
    }

    [Fact]
    public void Holding_the_button_spells_the_solution_and_a_short_queue_is_refilled_without_repeats()
    {
        using var game = TestGame.SignedIn();
        // The solution occurs twice in the clue, in different case, which gives the two tiles
        // looked for below.
        var riddles = Enumerable.Range(1, 5)
            .Select(id => new { id = $"{id}", solution = "warmth", clue = new { text = "No WARMTH, <b>no</b> cosy winter warmth." } });
        game.Requests.Reply("/riddles/rate", JsonSerializer.Serialize(new { riddles }));
        var view = game.OpenDirectly<RateRiddleView>();
        var card = view.Cards.CurrentCard!;
        // The tiles are hidden until the button is held, so inactive ones must be included.
        var tiles = card.Object.GetAllInChildren<ClueSolutionAnimated>(includeInactive: true);

        card.ShowSolutionButton.OnPointerDown(default);
        game.Snapshot("riddles-rate-peek");
        Assert.Equal(["Show", "Show"], tiles.Select(tile => tile.Animator.CurrentState().Name));
        card.ShowSolutionButton.OnPointerUp(default);
        // Leaves the tiles time to play their closing animation.
        game.Run(0.5);
        Assert.Equal(["Closed", "Closed"], tiles.Select(tile => tile.Animator.CurrentState().Name));

        // Five riddles are few enough to ask for more at once. The second reply repeats the same
        // five ids, so after five likes no card may be left.
        Assert.Equal(2, game.Requests.Get("/riddles/rate").Count);
        game.Requests.Reply("/rate", "{}");
        for (var i = 0; i < 5; i++)
            game.Click("Like").Run(0.6);

        Assert.Null(view.Cards.CurrentCard);
    }

    private static TextField Field(TestGame game) => game.Find<RiddleTextInput>().Field;

    private static (string Body, bool IsAccepted) Outcome(Exchange exchange) => (exchange.Body, exchange.Status is >= 200 and < 300);

    /// <summary>
    /// The file must be written and set as the device's choice before the click, because the click
    /// is what asks for it.
    /// </summary>
    private TestGame ChoosePicture(TestGame game, byte[] bytes)
    {
        File.WriteAllBytes(_file, bytes);
        game.Host.Device.FileChoice = new(_file);
        return game.Click("Gallery");
    }
}
