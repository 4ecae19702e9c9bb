/*
 * Runs the energy tutorial over a small home scene made in code: a counter holding a coin button,
 * a settings button outside it, and the panel that EnergyTutorialBuilder lays over them. Each test
 * stores the invite-friends key, calls OpenIfDue and then follows the text index, the hands and
 * the buttons. While the panel is up the buttons are off, and the end of the walk must give them
 * back and store the tutorial's own key.
 */
using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Support;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;

namespace Miravendol.Game.Tests.Puzzle.Tutorials;

public sealed class EnergyTutorialTests
{
    private sealed class HomeStandIn : IDisposable
    {
        public readonly GameHarness Game = new();
        public Rahnama_Energy Panel = null!;
        public Button Coins = null!;
        public Button Settings = null!;

        /// <summary>
        /// Load has run its callback by the time it returns, so the three fields are filled before
        /// a test can read them.
        /// </summary>
        public HomeStandIn()
        {
            Game.Load(1, "Home", (root, _) =>
            {
                var counter = root.CreateChild("Counter");
                counter.Size = new Vector2(300, 100);
                Coins = counter.CreateChild("CoinButton").AddComponent<Button>();
                Settings = root.CreateChild("Settings").AddComponent<Button>();
                Panel = EnergyTutorialBuilder.Create(root, counter, Coins, Settings);
            });
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void It_waits_for_the_invite_answer_then_dims_all_but_the_counter()
    {
        using var home = new HomeStandIn();
        Assert.False(home.Panel.OpenIfDue());
        // The stored answer is false here and true in the other test, and the panel opens in both:
        // the key has to exist, its value does not matter.
        CPlayerPrefs.SetBool(RahnamaKeys.InviteFriends, false);
        Assert.True(home.Panel.OpenIfDue());
        // The coin button is a child of the counter and is still switched off, just like Settings
        // outside it.
        Assert.False(home.Coins.Interactable);
        Assert.False(home.Settings.Interactable);
        Assert.True(home.Panel.darkCover!.IsShown);
        Assert.Equal("go_5", home.Panel.hand!.Playing);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Three_presses_of_continue_or_of_back_walk_through_it(bool withBackKey)
    {
        using var home = new HomeStandIn();
        CPlayerPrefs.SetBool(RahnamaKeys.InviteFriends, true);
        home.Panel.OpenIfDue();
        home.Game.Step();
        void Press()
        {
            // The back key arrives as the input of one stepped frame, while Click acts with no
            // step, so the checks after a press must hold for both.
            if (withBackKey) home.Game.Step(InputSnapshot.Back);
            else home.Panel.edame.button.Click();
        }

        Press();
        // The first press moves the text from 0 to 1 and hands over from the first hand to the
        // second, the next shows text 2 with no hand, and the third starts the closing.
        Assert.Equal(1, home.Panel.edame.VisibleText);
        Assert.Null(home.Panel.hand!.Playing);
        Assert.Equal("go_6", home.Panel.hand2!.Playing);

        Press();
        Assert.Equal(2, home.Panel.edame.VisibleText);
        Assert.Null(home.Panel.hand2.Playing);

        Press();
        Assert.False(home.Panel.edame.Interactable);
        // A fourth press while it leaves changes nothing.
        Press();
        home.Game.StepSeconds(1.3);
        Assert.False(home.Panel.IsOpen);
        Assert.True(CPlayerPrefs.HasKey(RahnamaKeys.Energy));
        Assert.False(GameState.RahnemaOtherPanel);
        Assert.True(home.Coins.Interactable);
        Assert.True(home.Settings.Interactable);
        Assert.False(home.Panel.darkCover!.IsShown);
    }
}
