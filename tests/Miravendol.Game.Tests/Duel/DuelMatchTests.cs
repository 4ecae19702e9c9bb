/*
 * Plays whole duels between two simulated phones, from the search for an opponent to the return
 * home. Most tests call Meet, act on one phone inside a frame, run both phones briefly so that
 * room messages cross, and compare what each shows. The phones share only the room hub; coins,
 * stored words and score labels belong to each device, so a value has to be checked on both. The
 * first phone to press the duel button takes slot 0, which is why score pairs read creator first,
 * joiner second.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Duel;
using Miravendol.Game.Online;
using Miravendol.Game.Puzzle;

namespace Miravendol.Game.Tests.Duel;

/// <summary>Two headless phones duel through the in-memory room hub: matchmaking, the shared level, scores, the end.</summary>
public sealed class DuelMatchTests
{
    /// <summary>
    /// Walks through the meeting step by step instead of calling Meet, because the panels and the
    /// open room checked here are gone by the time the countdown runs.
    /// </summary>
    [Fact]
    public void The_creator_gets_slot_0_the_joiner_slot_1_and_both_play_the_joiners_level()
    {
        using var pair = new DuelPair();
        pair.CreatorSearches();
        var creator = pair.Creator;
        Assert.Single(creator.Service.PlayerList);
        Assert.True(creator.Service.IsRoomOpen);
        Assert.Equal("سارا", creator.Ui.playerName[0].Text);
        Assert.True(creator.Ui.shomaP1!.ActiveSelf);

        pair.Joiner.PressDuel();
        DuelDevice.RunUntil(() => pair.Joiner.OnDuel && pair.Joiner.Ui.start_Panel.ActiveSelf, 5, pair.Both);
        var joiner = pair.Joiner;
        // The room closes as soon as the second player is in, so nobody else can join.
        Assert.False(joiner.Service.IsRoomOpen);
        Assert.True(joiner.Ui.shomaP2!.ActiveSelf);
        // The creator learns of the joiner through the room, so its start panel may come some
        // frames later.
        DuelDevice.RunUntil(() => creator.Ui.start_Panel.ActiveSelf, 2, pair.Both);
        Assert.False(creator.Ui.search_Panel.ActiveSelf);

        DuelDevice.RunUntil(() => creator.Ui.CountdownStarted, 5, pair.Both);
        foreach (var device in pair.Both)
        {
            var slots = device.Service.PlayerList.Select(p => p.GetTeam()).ToArray();
            Assert.Equal([0, 1], slots);
            // One player in each of the two slots.
            Assert.Equal([1, 1], device.Service.GetSize()!);
            Assert.Equal(("سارا", "بهرام"), (device.Ui.playerName[0].Text, device.Ui.playerName[1].Text));
            Assert.Equal((Avatars.Image(2), Avatars.Image(6)), (device.Ui.avatar[0].Image, device.Ui.avatar[1].Image));
            Assert.False(device.Ui.start_Panel.ActiveSelf);
        }
        // World and level alone would not prove a shared board, so the answers and the wheel's
        // letters are compared as well.
        Assert.Equal((joiner.Ui.mp_World, joiner.Ui.mp_Level), (creator.Ui.mp_World, creator.Ui.mp_Level));
        Assert.Equal(joiner.Ui.gameLevel!.answers, creator.Ui.gameLevel!.answers);
        Assert.Equal(joiner.Parts.Wheel.word, creator.Parts.Wheel.word);
    }

    [Fact]
    public void A_word_scores_one_point_on_its_own_slot_and_the_other_phone_shows_the_new_score()
    {
        using var pair = new DuelPair();
        pair.Meet();
        var (creator, joiner) = (pair.Creator, pair.Joiner);
        // Both words come from the joiner's level, which the creator plays too, so either phone
        // can submit them.
        string board = pair.BoardWord(0), extra = pair.ExtraWord(0);

        joiner.Submit(board);
        Assert.Equal(WordRegion.AnswerOutcome.Found, joiner.Parts.Board.LastOutcome);
        creator.Submit(extra);
        Assert.Equal(WordRegion.AnswerOutcome.Extra, creator.Parts.Board.LastOutcome);
        // A phone updates its own slot itself; the short run lets the new score reach the other
        // one.
        DuelDevice.Run(0.2, pair.Both);

        Assert.Equal((1, 1), creator.Scores);
        Assert.Equal((1, 1), joiner.Scores);
        // Only the extra word counts in the room's "score".
        Assert.Equal([1, 0], creator.Service.GetScore()!);

        // Again: no second point for either, and the already-found message shows.
        joiner.Submit(board);
        // A repeated word is refused on the phone that found it, with the message of the board or
        // of the extra words according to its kind.
        creator.Submit(extra);
        DuelDevice.Run(0.2, pair.Both);
        Assert.Equal(WordRegion.AnswerOutcome.AlreadyFound, joiner.Parts.Board.LastOutcome);
        Assert.True(joiner.Parts.Board.existMessage!.ActiveSelf);
        Assert.True(creator.Parts.Extra.existMessage!.ActiveSelf);
        Assert.Equal((1, 1), creator.Scores);
        Assert.Equal((1, 1), joiner.Scores);

        // Scores travel as values, not steps: the creator's wrong idea of the joiner's score is simply replaced.
        creator.Ui.scoreCounter[1].Text = "7";
        // The joiner's second word sends its total of 2, which overwrites the false 7. Had a step
        // of one been sent, the creator would show 8.
        joiner.Submit(pair.BoardWord(1));
        DuelDevice.Run(0.2, pair.Both);
        Assert.Equal((1, 2), creator.Scores);
    }

    [Fact]
    public void A_board_word_scores_as_a_board_word_and_extra_words_are_looked_up_in_lower_case()
    {
        using var pair = new DuelPair();
        pair.Meet();
        var creator = pair.Creator;
        var board = creator.Parts.Board;
        // A board word that is also listed among the valid words.
        string word = pair.BoardWord(0);
        // If the valid words were looked up before the board, this word would come out as Extra
        // and also raise the room's score.
        board.validWords.Add(word);
        board.validWords.Add("word");

        creator.Submit(word);
        Assert.Equal(WordRegion.AnswerOutcome.Found, board.LastOutcome);
        creator.Submit("WORD");
        Assert.Equal(WordRegion.AnswerOutcome.Extra, board.LastOutcome);
        creator.Submit("نیست");
        Assert.Equal(WordRegion.AnswerOutcome.Wrong, board.LastOutcome);
        DuelDevice.Run(0.2, pair.Both);

        // One point for the board word and one for the extra word; the wrong word adds none. The
        // room's score below counts the extra word alone.
        Assert.Equal((2, 0), creator.Scores);
        Assert.Equal([1, 0], creator.Service.GetScore()!);
        Assert.True(board.lines.TrueForAll(l => !l.Node.ActiveSelf));
    }

    /// <summary>
    /// The stored list is keyed by the world and level selected in the creator's own preferences,
    /// not by the level the duel is played on.
    /// </summary>
    [Fact]
    public void An_extra_word_stored_for_the_selected_level_counts_as_found_and_duel_words_are_not_stored()
    {
        using var pair = new DuelPair();
        // Written before the meeting, so that the list is in place when the duel board is set up.
        pair.Creator.Use(() =>
        {
            GameState.currentWorld = 3;
            GameState.currentLevel = 4;
            Prefs.SetExtraWords(3, 4, ["کهنه"]);
        });
        pair.Meet();
        var creator = pair.Creator;
        // Listed as valid so that only its presence in the stored list can keep it from scoring.
        creator.Parts.Board.validWords.Add("کهنه");
        string extra = pair.ExtraWord(0);

        creator.Submit("کهنه");
        creator.Submit(extra);
        DuelDevice.Run(0.2, pair.Both);

        // The single point comes from the fresh extra word, which in turn must not appear in the
        // stored list.
        Assert.Equal((1, 0), creator.Scores);
        Assert.Equal(["کهنه"], creator.Read(() => Prefs.GetExtraWords(3, 4)));
    }

    [Fact]
    public void The_clock_turns_red_at_10_the_results_open_once_at_0_and_each_phone_pays_its_own_outcome()
    {
        using var pair = new DuelPair();
        pair.Meet();
        var (creator, joiner) = (pair.Creator, pair.Joiner);
        Assert.Equal(92, creator.Coins); // the entry fee

        // Stops on the last second before the change, so that the colour is checked on both sides
        // of the limit.
        DuelDevice.RunUntil(() => creator.Ui.SecondsShown == 11, 60, pair.Both);
        Assert.NotEqual(UIGame.CountdownRed, creator.Ui.timeTxt.Color);
        DuelDevice.RunUntil(() => creator.Ui.SecondsShown == 10, 2, pair.Both);
        Assert.Equal(UIGame.CountdownRed, creator.Ui.timeTxt.Color);

        foreach (var device in pair.Both)
        {
            // Set on both phones because each one works out its result from its own labels.
            device.Ui.scoreCounter[0].Text = "10";
            device.Ui.scoreCounter[1].Text = "7";
        }
        DuelDevice.RunUntil(() => creator.Results is not null && joiner.Results is not null, 12, pair.Both);
        DuelDevice.Run(1, pair.Both);

        Assert.Equal(DuelResult.Won, creator.Results!.Result);
        Assert.Equal(DuelResult.Lost, joiner.Results!.Result);
        // The winner goes from 92 to 115, a gain of 23. The loser stays at 92: the -8 in its
        // window is the fee paid at the start, not a second charge.
        Assert.Equal((115, 10), (creator.Coins, creator.DuelPoints));
        Assert.Equal((92, 0), (joiner.Coins, joiner.DuelPoints));
        Assert.Equal("-8", joiner.Results.prizeTxt.Text);
        Assert.False(joiner.Results.panelEnergy2!.ActiveSelf);
        Assert.Equal("سارا", creator.Results.nameBarande.Text);
        Assert.Equal(("10", "7"), (joiner.Results.scoreTxt0.Text, joiner.Results.scoreTxt1.Text));
        Assert.False(creator.Parts.Swipe.IsInputOn);

        // The clock stops at 0 and the window opens only once.
        DuelDevice.Run(3, pair.Both);
        Assert.Equal(0, creator.Ui.SecondsShown);
        var windows = new List<MP_WinDialog>();
        // Hidden windows are searched too, so a second one lying under the first would be counted.
        // The unchanged 115 coins show that the prize was paid once.
        creator.Runtime.Screens.Root.GetComponentsInChildren(windows, includeInactive: true);
        Assert.Single(windows);
        Assert.Equal(115, creator.Coins);
    }

    /// <summary>
    /// Paying 8 out of 100 leaves 92, and the draw restores 100. With 8 coins no fee was taken, so
    /// a refund would hand out coins for nothing.
    /// </summary>
    [Theory]
    [InlineData(100, "+8", 100)] // the fee was taken: it comes back
    [InlineData(8, "+0", 8)]     // 8 coins pay no fee, so a draw gives nothing back
    public void A_draw_gives_back_on_both_phones_only_the_fee_that_was_taken(int coins, string shown, int after)
    {
        using var pair = new DuelPair(coins);
        pair.Meet();
        foreach (var device in pair.Both)
            device.Ui.scoreCounter[0].Text = device.Ui.scoreCounter[1].Text = "7";

        DuelDevice.RunUntil(() => pair.Creator.Results is not null && pair.Joiner.Results is not null, 62, pair.Both);
        DuelDevice.Run(0.5, pair.Both);

        foreach (var device in pair.Both)
        {
            Assert.Equal(DuelResult.Draw, device.Results!.Result);
            Assert.Equal(shown, device.Results.prizeTxt.Text);
            Assert.Equal(MP_WinDialog.DrawText, device.Results.nameBarande.Text);
            // No "winner" caption over the draw text, and no coin: the prize stands in the middle of its panel.
            Assert.False(device.Results.winnerCaption!.Node.ActiveSelf);
            Assert.Equal(0f, device.Results.prizeTxt.Node.LocalPosition.X);
            Assert.Equal(after, device.Coins);
        }
    }

    [Fact]
    public void An_opponent_who_leaves_during_the_countdown_goes_unremarked_but_one_who_leaves_after_it_shows_the_box()
    {
        using var pair = new DuelPair();
        pair.Meet();
        var (creator, joiner) = (pair.Creator, pair.Joiner);
        // Gives slot 1 a lead of 1 to 0 before its player goes, which decides the result later on.
        joiner.Submit(pair.BoardWord(0));
        DuelDevice.Run(0.2, pair.Both);

        joiner.InFrame(() => joiner.Service.Disconnect());
        DuelDevice.Run(1, pair.Both);
        Assert.Single(creator.Service.PlayerList);
        // Slot 1 is empty, yet the creator's clock goes on and its duel screen stays.
        Assert.Equal([1, 0], creator.Service.GetSize()!);
        Assert.Equal(DuelDevice.Home, joiner.Screen);
        Assert.True(creator.Ui.CountdownStarted);

        // Only the creator is stepped from here; the joiner is already home.
        DuelDevice.RunUntil(() => creator.Results is not null, 62, creator);
        DuelDevice.Run(0.5, creator);
        // The joiner's last score stands (no bot steps in): slot 1 ahead with one player left is a loss.
        Assert.Equal((0, 1), creator.Scores);
        Assert.False(creator.Ui.botPlayerIsPlaying);
        Assert.Equal(DuelResult.Lost, creator.Results!.Result);
        // The opponent went before this window opened, so the box stays closed. The next test
        // covers a departure while it is open.
        Assert.False(creator.Results.disconnectBox_Panel.ActiveSelf);
    }

    [Fact]
    public void The_box_shows_when_the_opponent_leaves_the_results()
    {
        using var pair = new DuelPair();
        pair.Meet();
        var (creator, joiner) = (pair.Creator, pair.Joiner);
        DuelDevice.RunUntil(() => creator.Results is not null && joiner.Results is not null, 62, pair.Both);

        // The joiner goes home from its own results window, which takes it out of the room while
        // the creator still looks at the results.
        joiner.InFrame(() => joiner.Results!.Bashe_Button());
        DuelDevice.Run(1.5, pair.Both);

        Assert.Equal(DuelDevice.Home, joiner.Screen);
        Assert.True(creator.Results!.disconnectBox_Panel.ActiveSelf);
        Assert.Equal(MP_WinDialog.OpponentLeftText, creator.Results.disconnectToast!.CurrentText);
    }

    [Fact]
    public void Chat_reaches_both_phones_and_a_human_opponent_never_answers_by_itself()
    {
        using var pair = new DuelPair();
        pair.Meet();
        var (creator, joiner) = (pair.Creator, pair.Joiner);

        // Goes through the chat dialog as a player would, so the test also covers its closing
        // after a phrase is chosen.
        creator.InFrame(() => creator.Parts.Dialogs.ShowDialog(Miravendol.Game.Shell.DialogType.ChatingDialog));
        var chat = Assert.IsType<Chating_Dialogue>(creator.Parts.Dialogs.current);
        creator.InFrame(() => chat.ShowChatBox("ضعیفی"));
        // Five seconds leave time for an automatic answer, which would have changed the text on
        // the bubble.
        DuelDevice.Run(5, pair.Both);

        foreach (var device in pair.Both)
        {
            Assert.True(device.Ui.chatBox_Panel.ActiveSelf);
            Assert.Equal("ضعیفی", device.Ui.toastText.Text);
        }
        Assert.False(creator.Parts.Dialogs.IsDialogShowing());
    }

    [Fact]
    public void The_results_go_home_by_themselves_after_45_seconds()
    {
        using var pair = new DuelPair();
        pair.Meet();
        var creator = pair.Creator;
        DuelDevice.RunUntil(() => creator.Results is not null, 62, pair.Both);

        // Checked on both sides of the limit: still on the duel screen at 44.5 s, home by 46.5 s.
        // Going home also leaves the room.
        DuelDevice.Run(44.5, pair.Both);
        Assert.True(creator.OnDuel);
        DuelDevice.Run(2, pair.Both);
        Assert.Equal(DuelDevice.Home, creator.Screen);
        Assert.False(creator.Service.IsConnected);
    }
}
