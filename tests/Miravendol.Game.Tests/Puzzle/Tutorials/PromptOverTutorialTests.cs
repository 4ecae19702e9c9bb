/*
 * Checks how the leave prompt, the settings panel and a pointing tutorial share one level's input.
 * ShopTutorialPointing brings the game to the moment the shop tutorial's hand points; the tests
 * then open and close the prompt with PressBack and try taps or typed words beneath it. Tutorial
 * and prompt can each put swipeInput away, and it returns only when neither holds it any longer.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Puzzle.Worlds;
using Miravendol.Runtime.Input;

namespace Miravendol.Game.Tests.Puzzle.Tutorials;

/// <summary>The back key's leave prompt and the in-level settings panel while a tutorial points at a control.</summary>
public sealed class PromptOverTutorialTests
{
    /// <summary>
    /// The stored keys mark the other tutorials as done, so that the shop tutorial opens on world
    /// 2, level 0. The wait runs 0.1 s past CloseDelay, after which the hand must be playing. The
    /// caller owns the returned game and has to dispose it.
    /// </summary>
    private static PlayFixture ShopTutorialPointing()
    {
        var game = new PlayFixture(withTutorials: true, withShareButton: true, withEconomy: true);
        foreach (var key in new[] { RahnamaKeys.SecondWord, RahnamaKeys.Daftarche_1, RahnamaKeys.Daftarche_2, RahnamaKeys.Shuffle, RahnamaKeys.Hint, RahnamaKeys.Question })
            CPlayerPrefs.SetInt(key, 1);
        game.OpenLevel(2, 0);
        Rahnama_Shop.instance!.edame.button.Click();
        game.Game.StepSeconds(RahnamaPanel.CloseDelay + 0.1);
        Assert.Equal("go_8", Rahnama_Shop.instance.hand!.Playing);
        return game;
    }

    /// <summary>
    /// Enter submits the letters, and the two steps let the result settle. Nothing is asserted
    /// here, so callers must check the line themselves, whether the word was taken or ignored.
    /// </summary>
    private static void TypeWord(PlayFixture game, string word)
    {
        game.Game.Type(word);
        game.Game.PressKeys(Key.Enter);
        game.Game.Step(2);
    }

    [Fact]
    public void The_leave_prompt_opened_under_a_spotlight_stands_above_the_tutorial_and_takes_the_clicks()
    {
        using var game = ShopTutorialPointing();
        var shopButton = LevelControls.instance!.Node.Find(LevelShopButton.Name)!;
        var setting = Setting.instance!;

        game.PressBack();
        Assert.True(setting.IsPromptOpen);
        // This states the ordering rule between the two constants; the next assertion shows that
        // the prompt's parent node really stands on that layer.
        Assert.True(SettingPanelBuilder.PromptLayer > TutorialLayers.Hand);
        Assert.Equal(SettingPanelBuilder.PromptLayer, setting.exit_panel.Parent!.SortOrder);

        // A tap on the lit shop button lands on the prompt's blocker.
        game.Game.Press(shopButton.WorldPosition);
        game.Game.Release();
        game.Game.Step(2);
        Assert.Null(DialogController.instance!.current);
        Assert.False(CPlayerPrefs.HasKey(RahnamaKeys.Shop));
        Assert.Equal("go_8", Rahnama_Shop.instance!.hand!.Playing);

        // "No" gives the level back as the tutorial left it: still pointing, the wheel still put away.
        game.PressBack();
        Assert.False(setting.IsPromptOpen);
        // The tutorial still holds the word input, so closing the prompt is not enough to bring it
        // back. The tap on the shop button below ends the tutorial, and only then is it active
        // again.
        Assert.False(LevelControls.instance.swipeInput!.ActiveSelf);
        game.Game.StepSeconds(0.3); // the prompt shrinks away
        game.Game.Press(shopButton.WorldPosition);
        game.Game.Release();
        game.Game.Step(2);
        Assert.IsType<ShopDialog>(DialogController.instance.current);
        Assert.True(LevelControls.instance.swipeInput.ActiveSelf);
    }

    [Fact]
    public void A_tutorial_that_ends_behind_the_prompt_gives_the_words_back_only_when_the_prompt_closes()
    {
        using var game = ShopTutorialPointing();
        var swipe = LevelControls.instance!.swipeInput!;
        var word = WordRegion.instance!.lines[0].answer;

        game.PressBack();
        // Ending the tutorial drops its hold while the prompt keeps its own, so the input stays
        // away and even a correct answer is not taken.
        Rahnama_Shop.instance!.close();
        Assert.False(swipe.ActiveSelf);
        TypeWord(game, word);
        Assert.False(WordRegion.instance.lines[0].isShown);

        game.PressBack();
        Assert.True(swipe.ActiveSelf);
        TypeWord(game, word);
        Assert.True(WordRegion.instance.lines[0].isShown);
    }

    [Fact]
    public void The_back_key_closes_the_settings_panel_before_it_offers_to_leave()
    {
        using var game = new PlayFixture();
        game.OpenLevel(0, 3);
        var setting = Setting.instance!;
        var swipe = LevelControls.instance!.swipeInput!;

        setting.Execute_Setting();
        game.Game.StepSeconds(0.7);
        Assert.True(setting.setting_panel.ActiveSelf);
        Assert.False(swipe.ActiveSelf);

        game.PressBack();
        Assert.False(setting.setting_panel.ActiveSelf);
        Assert.False(setting.IsPromptOpen);
        Assert.True(swipe.ActiveSelf);

        // With the panel gone the same key works as a toggle: one press opens the prompt and the
        // next closes it.
        game.PressBack();
        Assert.True(setting.IsPromptOpen);
        game.PressBack();
        Assert.False(setting.IsPromptOpen);
        Assert.True(swipe.ActiveSelf);
    }
}
