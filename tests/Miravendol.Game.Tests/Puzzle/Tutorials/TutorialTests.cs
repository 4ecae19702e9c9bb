/*
 * Checks the tutorials of the level screen on two levels. The two theories ask TutorialRules
 * directly, with a set of key names in place of stored preferences. The other tests open real
 * levels through PlayFixture and follow one cycle: a panel explains, continue closes it after a
 * delay, a cover and a hand point at a control, and using that control stores the key and restores
 * the screen. Keys and GameState must be set before OpenLevel, because the choice of tutorial is
 * made while the level opens.
 */
using Miravendol.Game.Economy;
using Miravendol.Game.Core;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Puzzle.Worlds;

namespace Miravendol.Game.Tests.Puzzle.Tutorials;

public sealed class TutorialTests
{
    /// <summary>
    /// A tutorial is due by position, and its own key or story play cancels it: world 0, level 2
    /// gives Hint, but None once Rahnama_Hint is present. Question and Shop also need their button
    /// on the screen, so world 2, level 0 gives Shop with the shop button and None without it.
    /// </summary>
    [Theory]
    // world, level, story, keys present (comma-separated), question button, shop button, tutorial
    [InlineData(0, 0, false, "", false, false, LevelTutorial.Drag)]
    [InlineData(0, 0, true, "", false, false, LevelTutorial.None)]
    [InlineData(1, 0, false, "SecondWord", false, false, LevelTutorial.Daftarche_1)]
    [InlineData(1, 1, false, "SecondWord", false, false, LevelTutorial.Shuffle)]
    [InlineData(1, 1, true, "SecondWord", false, false, LevelTutorial.None)]
    [InlineData(0, 2, false, "SecondWord", false, false, LevelTutorial.Hint)]
    [InlineData(5, 2, false, "SecondWord", false, false, LevelTutorial.Hint)]
    [InlineData(0, 2, false, "SecondWord,Rahnama_Hint", false, false, LevelTutorial.None)]
    [InlineData(0, 12, false, "SecondWord", true, false, LevelTutorial.Question)]
    [InlineData(0, 12, false, "SecondWord", false, false, LevelTutorial.None)]
    [InlineData(2, 0, false, "SecondWord", false, true, LevelTutorial.Shop)]
    [InlineData(2, 0, false, "SecondWord", false, false, LevelTutorial.None)]
    [InlineData(2, 0, false, "SecondWord,Rahnama_Shop", false, true, LevelTutorial.None)]
    public void The_tutorial_of_a_level(int world, int level, bool story, string keys, bool question, bool shop, LevelTutorial expected)
    {
        // Blank pieces are dropped, so a row that names no keys gives an empty set.
        var present = keys.Split(',', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        Assert.Equal(expected, TutorialRules.ForLevel(world, level, story, present.Contains, question, shop));
    }

    /// <summary>
    /// The notebook and the question button depend on the world, the hint on the level, and the
    /// shuffle button on both: world 1 hides it on level 0 and shows it on level 1. In the last row
    /// the position alone would hide all four, and the stored keys show them.
    /// </summary>
    [Theory]
    // world, level, keys present, notebook, shuffle, hint, question shown
    [InlineData(0, 0, "", false, false, false, false)]
    [InlineData(0, 2, "", false, false, true, false)]
    [InlineData(1, 0, "", true, false, false, true)]
    [InlineData(1, 1, "", true, true, false, true)]
    [InlineData(0, 1, "Rahnama_Daftarche_1,Rahnama_Shuffle,Rahnama_Hint,Rahnama_Question", true, true, true, true)]
    public void Controls_stay_hidden_until_their_tutorial(int world, int level, string keys, bool notebook, bool shuffle, bool hint, bool question)
    {
        var present = keys.Split(',', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        Assert.Equal(notebook, TutorialRules.NotebookShown(world, present.Contains));
        Assert.Equal(shuffle, TutorialRules.ShuffleShown(world, level, present.Contains));
        Assert.Equal(hint, TutorialRules.HintShown(level, present.Contains));
        Assert.Equal(question, TutorialRules.QuestionShown(world, present.Contains));
    }

    [Fact]
    public void In_story_play_world_1_level_1_shows_no_shuffle_tutorial()
    {
        using var game = new PlayFixture(withTutorials: true);
        CPlayerPrefs.SetInt(RahnamaKeys.SecondWord, 1);
        // World 1, level 1 with this key gives Shuffle in the table above; story play is the only
        // difference, so it alone must suppress the panel.
        GameState.Story = true;
        game.OpenLevel(1, 1);
        Assert.Null(Rahnama_Shuffle.instance);
        Assert.False(GameState.RahnemaOtherPanel);
    }

    [Fact]
    public void Without_the_hint_key_level_1_has_no_hint_button_and_level_2_teaches_it()
    {
        using var game = new PlayFixture(withTutorials: true);
        // With the first-word key stored, that tutorial cannot be the one due, and hint is the
        // next to be tested.
        CPlayerPrefs.SetInt(RahnamaKeys.SecondWord, 1);
        game.OpenLevel(0, 1);
        Assert.False(LevelControls.instance!.hint!.ActiveSelf);
        Assert.Null(Rahnama_Hint.instance);

        game.OpenLevel(0, 2);
        // Panel and controls are fetched after the second OpenLevel, so they belong to level 2 and
        // not to the screen just left.
        var panel = Rahnama_Hint.instance!;
        var controls = LevelControls.instance!;
        Assert.True(panel.IsOpen);
        Assert.True(GameState.RahnemaOtherPanel);
        Assert.True(WordRegion.instance!.hintRahnama);
        Assert.False(controls.hint!.ActiveSelf);
        Assert.False(controls.header!.ActiveSelf);
        Assert.False(controls.swipeInput!.ActiveSelf);
        Assert.Equal(1, game.Sound.Count("panel_open"));

        panel.edame.button.Click();
        // Continue is switched off at once, so a second click cannot restart the closing while the
        // panel is still on its way out.
        Assert.False(panel.edame.Interactable);
        // At 1.1 seconds the panel is still up and at 1.3 it is gone, which fixes the closing
        // delay between the two.
        game.Game.StepSeconds(1.1);
        Assert.True(panel.IsOpen);
        game.Game.StepSeconds(0.2);
        Assert.False(panel.IsOpen);
        Assert.False(GameState.RahnemaOtherPanel);
        Assert.True(controls.hint.ActiveSelf);
        Assert.True(panel.darkCover!.IsShown);
        // The button is lifted to the spotlight layer while the cover shows, and must drop back to
        // 0 when the tutorial ends.
        Assert.Equal(TutorialLayers.Spotlight, controls.hint.SortOrder);
        Assert.Equal("go_3", panel.hand!.Playing);
        // The key waits for the hint itself. A player who leaves now has no key, so the rules
        // still give Hint for this level next time.
        Assert.False(CPlayerPrefs.HasKey(RahnamaKeys.Hint));

        // The free hint ends it: cover and hand go, the level comes back, the key is stored.
        int coins = CurrencyController.GetBalance();
        controls.hint.GetComponent<Miravendol.Runtime.Input.Button>()!.Click();
        Assert.True(CPlayerPrefs.HasKey(RahnamaKeys.Hint));
        // Compared with the balance read just before the click, which shows that this hint costs
        // nothing.
        Assert.Equal(coins, CurrencyController.GetBalance());
        Assert.False(panel.darkCover.IsShown);
        Assert.Null(panel.hand.Playing);
        Assert.Equal(0, controls.hint.SortOrder);
        Assert.True(controls.swipeInput.ActiveSelf);
        Assert.True(controls.header.ActiveSelf);
    }

    [Fact]
    public void The_shuffle_tutorial_leaves_only_the_shuffle_button_until_the_player_shuffles()
    {
        using var game = new PlayFixture(withTutorials: true);
        CPlayerPrefs.SetInt(RahnamaKeys.SecondWord, 1);
        CPlayerPrefs.SetInt(RahnamaKeys.Daftarche_1, 1);
        game.OpenLevel(1, 1);
        var panel = Rahnama_Shuffle.instance!;
        var c = LevelControls.instance!;
        Assert.True(panel.IsOpen);
        // While the text is up even the shuffle button is hidden; it returns alone once the panel
        // has closed.
        Assert.All(new[] { c.swipeInput, c.hint, c.shuffle, c.header, c.notebook }, n => Assert.False(n!.ActiveSelf));

        panel.edame.button.Click();
        game.Game.StepSeconds(1.3);
        Assert.True(c.shuffle!.ActiveSelf);
        Assert.Equal("go_4", panel.hand!.Playing);
        // The wheel stays off after the panel has gone, so the player can go on only by shuffling.
        Assert.False(c.swipeInput!.ActiveSelf);

        c.shuffle.GetComponent<Miravendol.Runtime.Input.Button>()!.Click();
        Assert.True(CPlayerPrefs.HasKey(RahnamaKeys.Shuffle));
        Assert.Null(panel.hand.Playing);
        // The hint button is not in this list, because on level 1 it stays hidden until its own
        // key is stored.
        Assert.All(new[] { c.swipeInput, c.header, c.notebook }, n => Assert.True(n!.ActiveSelf));
    }

    [Fact]
    public void The_notebook_tutorial_stores_its_key_when_the_player_continues()
    {
        using var game = new PlayFixture(withTutorials: true);
        CPlayerPrefs.SetInt(RahnamaKeys.SecondWord, 1);
        game.OpenLevel(1, 0);
        var panel = Rahnama_Daftarche_1.instance!;
        var c = LevelControls.instance!;
        Assert.False(c.notebook!.ActiveSelf);
        Assert.False(c.swipeInput!.ActiveSelf);
        panel.edame.button.Click();
        game.Game.StepSeconds(1.3);
        // Unlike the hint and shuffle tutorials, this one asks for no further action: the key is
        // there once the panel has closed.
        Assert.True(CPlayerPrefs.HasKey(RahnamaKeys.Daftarche_1));
        Assert.True(c.notebook.ActiveSelf);
        Assert.True(c.swipeInput.ActiveSelf);
        Assert.False(WordRegion.instance!.hintRahnama);
        Assert.False(GameState.RahnemaOtherPanel);
    }

    [Fact]
    public void The_second_notebook_tutorial_starts_when_the_extra_words_reach_the_target_in_world_1()
    {
        using var game = new PlayFixture(withTutorials: true);
        CPlayerPrefs.SetInt(RahnamaKeys.SecondWord, 1);
        CPlayerPrefs.SetInt(RahnamaKeys.Daftarche_1, 1);
        CPlayerPrefs.SetInt(RahnamaKeys.Shuffle, 1);
        // The points are in place before the level opens, so the tutorial starts on opening, with
        // no word swiped.
        Prefs.extraProgress = 5;
        game.OpenLevel(1, 3);
        var panel = Rahnama_Daftarche_2.instance!;
        Assert.True(panel.collecting);
        Assert.True(panel.IsOpen);
        // The same state is read through the service, which is how the puzzle code sees it without
        // knowing the panel class.
        Assert.True(game.Services.PuzzleTutorials.SecondNotebookCollecting);

        panel.edame.button.Click();
        game.Game.StepSeconds(1.3);
        Assert.Equal("go_7", panel.hand!.Playing);
        Assert.True(panel.darkCover!.IsShown);
        Assert.Equal(TutorialLayers.Spotlight, LevelControls.instance!.notebook!.SortOrder);

        // Opening the notebook from the guide ends it.
        LevelControls.instance.notebook.GetComponent<Miravendol.Runtime.Input.Button>()!.Click();
        // The end is checked two frames after the click, while the hint and shuffle tests check
        // theirs directly after it.
        game.Game.Step(2);
        Assert.True(CPlayerPrefs.HasKey(RahnamaKeys.Daftarche_2));
        Assert.False(panel.darkCover.IsShown);
        Assert.Null(panel.hand.Playing);
        Assert.True(LineDrawer.instance!.IsInputOn);
    }

    [Fact]
    public void On_world_1_level_0_the_second_notebook_tutorial_waits_for_the_first_to_finish()
    {
        using var game = new PlayFixture(withTutorials: true);
        CPlayerPrefs.SetInt(RahnamaKeys.SecondWord, 1);
        // Both notebook tutorials are now due at once: the first because its key is missing on
        // world 1, level 0, the second because of the points.
        Prefs.extraProgress = 5; // points brought from world 0
        game.OpenLevel(1, 0);
        var first = Rahnama_Daftarche_1.instance!;
        var second = Rahnama_Daftarche_2.instance!;
        Assert.True(first.IsOpen);
        Assert.False(second.IsOpen);

        first.edame.button.Click();
        // One wait covers both events: the first panel closes at CloseDelay and the second has to
        // be open within the following 0.1 seconds.
        game.Game.StepSeconds(RahnamaPanel.CloseDelay + 0.1);
        Assert.False(first.IsOpen);
        Assert.True(CPlayerPrefs.HasKey(RahnamaKeys.Daftarche_1));

        // Now the second guide comes, alone, and the wheel waits for him.
        Assert.True(second.IsOpen);
        Assert.True(second.collecting);
        Assert.True(GameState.RahnemaOtherPanel);
        // The wheel counts as out of reach if its input is off or its area is inactive, so either
        // way of blocking it passes.
        Assert.False(LineDrawer.instance!.IsInputOn && LevelControls.instance!.swipeInput!.ActiveInHierarchy);
    }

    [Fact]
    public void In_world_2_the_shop_tutorial_points_at_the_level_screens_shop_button_and_ends_when_the_shop_opens()
    {
        using var game = new PlayFixture(withTutorials: true, withShareButton: true, withEconomy: true);
        // Storing the other tutorials' keys leaves the shop as the only one due. It also unlocks
        // their controls: on level 0 the hint button checked at the end would otherwise stay
        // hidden.
        foreach (var key in new[] { RahnamaKeys.SecondWord, RahnamaKeys.Daftarche_1, RahnamaKeys.Daftarche_2, RahnamaKeys.Shuffle, RahnamaKeys.Hint, RahnamaKeys.Question })
            CPlayerPrefs.SetInt(key, 1);
        game.OpenLevel(2, 0);
        var panel = Rahnama_Shop.instance!;
        var shopButton = LevelControls.instance!.Node.Find(LevelShopButton.Name)!;
        Assert.True(panel.IsOpen);
        // The panel must hold the very button of this screen, since lifting or watching another
        // one would leave the guide without an end.
        Assert.Same(shopButton, panel.shopButton);
        // The gear is off from the opening of the panel until the shop has opened.
        Assert.False(Setting.instance!.gear!.Interactable);

        panel.edame.button.Click();
        game.Game.StepSeconds(RahnamaPanel.CloseDelay + 0.1);
        Assert.Equal("go_8", panel.hand!.Playing);
        Assert.True(panel.darkCover!.IsShown);
        Assert.Equal(TutorialLayers.Spotlight, shopButton.SortOrder);

        shopButton.GetComponent<Miravendol.Runtime.Input.Button>()!.Click();
        game.Game.Step(2);
        Assert.IsType<ShopDialog>(DialogController.instance!.current);
        Assert.True(CPlayerPrefs.HasKey(RahnamaKeys.Shop));
        Assert.False(panel.darkCover.IsShown);
        Assert.Null(panel.hand.Playing);
        Assert.True(Setting.instance.gear.Interactable);
        var c = LevelControls.instance!;
        // The node's name is passed as the message, so a failure tells which control stayed
        // hidden.
        Assert.All(new[] { c.swipeInput, c.hint, c.shuffle, c.notebook, c.question }, n => Assert.True(n!.ActiveSelf, n.Name));
    }
}
