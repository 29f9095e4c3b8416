/*
 * Drives Zideder matches through the server as players see them: starting, joining, playing turns,
 * bot replies and the match list. Each test starts its own server, registers players and compares
 * the JSON views they get back. Time passes only as far as the tests need through Advance, which
 * takes seconds, so waits for bots and empty seats are exact. Several tests send the same request
 * many times at once, to show that a turn, a seat or a limit holds when requests race.
 */
using Quiddlet.Server.Zideder;

namespace Quiddlet.Server.Tests.Zideder;

public class MatchTests
{
    /// <summary>
    /// With this setting a match started without a named opponent keeps an empty seat for 120
    /// seconds; without it, the first test finds a bot there at once.
    /// </summary>
    private static readonly (string, string) WaitsForPeople = ("OpponentWaitSeconds", "120");

    [Fact]
    public async Task A_first_match_is_on_the_middle_board_with_a_bot_in_the_players_language()
    {
        await using var server = await TestServer.StartAsync();
        var ann = await server.Register("ann");
        var match = (await ann.StartMatch(lang: "it")).Json;

        Assert.Equal("id me opponent isMyTurn updatedDate hasBot round board matchSettings", match.Members());
        Assert.Equal(
            "id position correctStreak correctAmount isBot botPlayRemainingTime hasSeenTutorial hasSeenFtueContent", match["me"].Members());
        Assert.Equal(("Board75", 1, true, true), (match.Text("board.id"), match.Int("round"), match.Flag("isMyTurn"), match.Flag("hasBot")));
        // An opponent id that is no known bot gives null here and fails the comparison.
        Assert.Equal("it", Bot.Find(match.Text("opponent.id"))?.Lang);
        (await ann.Get($"profile/{match.Text("opponent.id")}")).Succeeded();
        Assert.Equal(match.ToJsonString(), Assert.Single(await ann.Matches()).ToJsonString());

        for (var later = 0; later < 20; later++)
            await ann.StartMatch();
        var boards = (await ann.Matches()).ConvertAll(listed => listed["board"]!);
        Assert.Equal(3, boards.DistinctBy(board => board.Text("id")).Count());
        // Except also drops duplicates, so the count is of distinct coin tiles that do not start a
        // rule, and it must be 20 on every board.
        Assert.All(boards, board => Assert.Equal(
            20,
            board.Items("coins").Select(coin => coin.Int("tile")).Except(board.Items("rules").Select(rule => rule.Int("source"))).Count()));
    }

    [Fact]
    public async Task A_bot_replies_once_after_ten_seconds_even_across_a_restart()
    {
        await using var server = await TestServer.StartAsync();
        var ann = await server.Register("ann");
        var match = (await ann.StartMatch("bot-ruby", opponentType: "friend")).Json;
        Assert.Equal((true, 10_000), (match.Flag("hasBot"), match.Int("opponent.botPlayRemainingTime")));

        await ann.Play(match, 5);
        // Nine of the ten seconds are gone, so 1000 milliseconds remain and it is still the bot's
        // turn; a second move by Ann is a conflict.
        server.Advance(9);
        var waiting = Assert.Single(await ann.Matches());
        Assert.Equal((false, 1000), (waiting.Flag("isMyTurn"), waiting.Int("opponent.botPlayRemainingTime")));
        Assert.Equal(409, (await ann.Play(match, 5)).Status);

        // The restart falls inside the wait, so the nine seconds already served must survive it
        // for one more to be enough.
        await server.RestartAsync();
        server.Advance(1);
        // Eight reads race at the moment the reply falls due. Identical JSON from all of them, at
        // round 3 (Ann's move, then the bot's), shows that the bot moved once.
        var polls = await Task.WhenAll(Enumerable.Range(0, 8).Select(async _ => Assert.Single(await ann.Matches())));
        var replied = Assert.Single(polls.DistinctBy(poll => poll.ToJsonString()));
        Assert.Equal((true, 3), (replied.Flag("isMyTurn"), replied.Int("round")));
        Assert.NotEqual(1, replied.Int("opponent.position"));
    }

    /// <summary>
    /// Nothing tells how long the server was away, so the bot's ten seconds run from the first time that the match is read
    /// after the restart: not from a clock a day behind the match's moments, which would hold the bot up for the day.
    /// </summary>
    [Fact]
    public async Task A_bot_replies_ten_seconds_on_after_a_restart_with_the_clock_set_back_a_day()
    {
        await using var server = await TestServer.StartAsync();
        var ann = await server.Register("ann");
        var match = (await ann.StartMatch("bot-ruby", opponentType: "friend")).Json;
        await ann.Play(match, 5);

        server.Advance(-86400);
        await server.RestartAsync();
        var waiting = Assert.Single(await ann.Matches());
        Assert.Equal((false, 10_000), (waiting.Flag("isMyTurn"), waiting.Int("opponent.botPlayRemainingTime")));
        // The read above started the wait, so ten seconds from there are enough even though the
        // clock is a day behind.
        server.Advance(10);
        var replied = Assert.Single(await ann.Matches());
        Assert.Equal((true, 3), (replied.Flag("isMyTurn"), replied.Int("round")));
    }

    [Fact]
    public async Task Two_players_take_turns_to_the_end()
    {
        await using var server = await TestServer.StartAsync();
        var (ann, bob, cy) = (await server.Register("ann"), await server.Register("bob"), await server.Register("cy"));
        var match = (await ann.StartMatch(bob.Id, opponentType: "bot")).Json;
        var coin = match.Items("board.coins")[0].Int("tile");
        // The opponent's id decides whether a bot plays; the requested type is merely handed back
        // in the settings.
        Assert.Equal((false, "bot"), (match.Flag("hasBot"), match.Text("matchSettings.opponentType")));

        // Bob is in the match but out of turn, which is a conflict; Cy is not in it, so for her it
        // does not exist.
        Assert.Equal(409, (await bob.Play(match, 4)).Status);
        Assert.Equal(404, (await cy.Play(match, 4)).Status);
        // Tiles run from 1 to 75 here, and won and claimed tiles are held to the board as the
        // position is. A refused move leaves the match exactly as it was.
        var offBoard = await Task.WhenAll(
            ann.Play(match, 0), ann.Play(match, 76), ann.Play(match, 4, won: [4, 76]), ann.Play(match, 4, claimed: [-1]));
        Assert.All(offBoard, reply => Assert.Equal(400, reply.Status));
        Assert.Equal(match.ToJsonString(), Assert.Single(await ann.Matches()).ToJsonString());

        // One of the eight uploads takes the turn and the rest conflict. The accepted one names
        // tile 4 and the coin twice, and each must count once: the board later shows one result
        // for 4, and 19 of its 20 coins.
        var uploads = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => ann.Play(match, 40, won: [4, 9, 4], claimed: [coin, coin])));
        Assert.Single(uploads, reply => reply.Status != 409).Succeeded();

        var bobsView = (await bob.Play(match, 9, won: [9])).Json;
        Assert.Equal((3, 9, 40), (bobsView.Int("round"), bobsView.Int("me.position"), bobsView.Int("opponent.position")));
        Assert.Equal((1, 2, true), (bobsView.Int("me.correctStreak"), bobsView.Int("me.correctAmount"), bobsView.Flag("me.hasSeenTutorial")));
        // Ann had won both tiles; Bob's move takes 9 from her and leaves her 4.
        Assert.Equal(
            [(4, ann.Id), (9, bob.Id)],
            bobsView.Items("board.results").Select(result => (result.Int("tile"), result.Text("owner"))));
        Assert.Equal(19, bobsView.Items("board.coins").Count);

        // Ann goes from 40 back to 3, so a move may end behind its start.
        Assert.Equal(3, (await ann.Play(match, 3)).Json.Int("me.position"));
        (await bob.Play(match, 75)).Succeeded();
        // Bob's arrival on 75, the last tile, ended the match, so Ann can neither move nor be
        // shown as next.
        Assert.Equal(409, (await ann.Play(match, 75)).Status);
        Assert.False(Assert.Single(await ann.Matches()).Flag("isMyTurn"));
        // Bob claimed no coins and gets none for finishing first, so he keeps the 500 he began
        // with.
        Assert.Equal(500, (await bob.Wallet()).Coins);
    }

    [Fact]
    public async Task Two_players_have_at_most_five_matches_under_way_against_each_other()
    {
        await using var server = await TestServer.StartAsync();
        var (ann, bob, cy) = (await server.Register("ann"), await server.Register("bob"), await server.Register("cy"));

        // All eight challenges race, so the limit must be checked and the match stored as one
        // step; otherwise more than five could slip through.
        var challenges = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => ann.StartMatch(bob.Id)));
        Assert.Equal((5, 3), (challenges.Count(reply => reply.Status == 200), challenges.Count(reply => reply.Status == 429)));
        // The limit belongs to the pair, whichever of them challenges, and matches with others or
        // with bots do not count towards it.
        Assert.Equal(429, (await bob.StartMatch(ann.Id)).Status);
        Assert.Equal((200, 200, 200), ((await ann.StartMatch(cy.Id)).Status, (await cy.StartMatch(bob.Id)).Status, (await ann.StartMatch("bot-ruby")).Status));

        // Reaching the last tile ends this match, which frees a place for the pair.
        var first = challenges.First(reply => reply.Status == 200).Json;
        (await ann.Play(first, first.Int("board.size"))).Succeeded();
        (await bob.StartMatch(ann.Id)).Succeeded();
        // Five from Ann, one from Cy and the new one make 7; the finished match is still listed.
        Assert.Equal(7, (await bob.Matches()).Count);
    }

    [Fact]
    public async Task A_random_match_is_joined_by_one_other_player_of_its_language_once_it_would_be_their_turn()
    {
        await using var server = await TestServer.StartAsync(WaitsForPeople);
        var (ann, early, spanish) = (await server.Register("ann"), await server.Register("early"), await server.Register("spanish"));
        var rivals = await Task.WhenAll(server.Register("bob"), server.Register("cy"));
        var match = (await ann.StartMatch()).Json;

        // Ann has not moved yet, so a joiner would have to wait; Early gets a match of her own
        // with an empty seat instead.
        Assert.Null((await early.StartMatch()).Json["opponent"]);
        await ann.Play(match, 5);
        // Now Ann's match is open to others, but not to Ann herself, nor to a player who asks for
        // another language.
        Assert.Null((await ann.StartMatch()).Json["opponent"]);
        Assert.Null((await spanish.StartMatch(lang: "es")).Json["opponent"]);

        // Both rivals ask at once for the only match that is ready. One joins it and the other
        // opens a new one, and both can move straight away.
        var started = await Task.WhenAll(rivals.Select(async rival => (await rival.StartMatch()).Json));
        Assert.All(started, view => Assert.True(view.Flag("isMyTurn")));
        Assert.Equal(ann.Id, Assert.Single(started, view => view.Text("id") == match.Text("id")).Text("opponent.id"));
    }

    [Fact]
    public async Task A_seat_left_empty_for_two_minutes_is_a_bots()
    {
        await using var server = await TestServer.StartAsync(WaitsForPeople);
        var (ann, late) = (await server.Register("ann"), await server.Register("late"));
        await ann.Play((await ann.StartMatch()).Json, 5);

        server.Advance(119);
        Assert.Null(Assert.Single(await ann.Matches())["opponent"]);
        // This makes 130 seconds: 120 until the seat goes to a bot and ten more until the bot
        // replies.
        server.Advance(11);
        // Late asks before Ann reads her list, so the seat must be closed to her by time alone,
        // without a read that fills it first.
        Assert.Null((await late.StartMatch()).Json["opponent"]);

        var match = Assert.Single(await ann.Matches());
        Assert.Equal((true, 3), (match.Flag("hasBot"), match.Int("round")));
    }

    [Fact]
    public async Task The_list_keeps_every_open_match_and_the_latest_twenty_finished()
    {
        await using var server = await TestServer.StartAsync(WaitsForPeople);
        var ann = await server.Register("ann");
        List<string> ids = [(await ann.StartMatch("bot-theo")).Json.Text("id")];
        // Places 1 to 22 in ids are finished matches and place 0 stays open. The second between
        // them keeps their order by time clear.
        for (var played = 0; played < 22; played++)
        {
            var match = (await ann.StartMatch()).Json;
            ids.Add((await ann.Play(match, match.Int("board.size"))).Json.Text("id"));
            server.Advance(1);
        }

        var listed = await ann.Matches();
        // The two oldest finished matches, ids 1 and 2, drop out while the still older open one
        // stays. The comparison ignores order but allows no extra entries.
        Assert.Equivalent(ids[3..].Prepend(ids[0]), listed.Select(match => match.Text("id")), strict: true);
        // Ann finished these before anyone joined, yet each listed match must show an opponent.
        Assert.All(listed, match => Assert.NotNull(match["opponent"]));
        Assert.Equal((400, 404), ((await ann.StartMatch(ann.Id)).Status, (await ann.StartMatch("nobody")).Status));
    }
}
