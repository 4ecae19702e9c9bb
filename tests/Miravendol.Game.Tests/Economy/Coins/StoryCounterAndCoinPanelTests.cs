/*
 * Checks two coin displays on a headless screen: the story counter, which comes out when the
 * balance changes, and the coin panel attached to a dialog. The counter tests put recording states
 * on its animators, change the balance through CurrencyController and step time to see the order
 * of events. The panel test builds a dialog from a template, starts the panel and compares its
 * entry and exit with the screen rule.
 */
using System.Globalization;
using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Shell.Support;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Tests.Economy.Coins;

public class StoryCounterAndCoinPanelTests
{
    [Theory]
    [InlineData(30, true)]
    [InlineData(-30, false)]
    public void The_story_counter_shows_the_old_balance_waits_then_counts_and_leaves(int change, bool up)
    {
        using var scene = new ShellScene(8, "World 1");
        CurrencyController.SetBalance(200);
        var node = scene.Runtime.Screens.Root.CreateChild("StoryCoins");
        var label = node.AddComponent<Label>();
        label.Text = "—";
        var content = node.AddComponent<Animator>();
        var number = node.CreateChild("Number").AddComponent<Animator>();
        var triggers = new List<string>();
        // Both animators write to one list, which gives a single order of events across them. The
        // AnyState transitions let a trigger enter its state whatever state came before.
        foreach (var (anim, names) in new[] { (content, new[] { "Start", "End" }), (number, new[] { "Green", "Red" }) })
            foreach (var n in names)
            {
                anim.AddState(n, _ => triggers.Add(n));
                anim.AddTransition(Animator.AnyState, n, n);
            }
        var story = node.AddComponent(new CurrencyBallanceStory { energy_Story_Content_Animator = content, energy_Story_Text_Animator = number, label = label });
        // Lets the counter start; the label must keep its dash, since nothing is written until the
        // balance changes.
        scene.Step();
        Assert.Equal("—", label.Text);

        GameState.Energy_Story_Screen = 200;
        // The balance already holds the new value when the change is announced, yet the label must
        // open on the old 200.
        CurrencyController.SetBalance(200 + change);
        // Both calls take a positive amount, so a change of -30 becomes a debit of 30.
        if (up) CurrencyController.CreditBalance(change);
        else CurrencyController.DebitBalance(-change);

        Assert.Equal("200", label.Text);
        Assert.Equal(["Start"], triggers);
        // The old balance is still shown at 0.55 s, and the colour trigger has fired by 0.65 s, so
        // the wait ends between the two.
        scene.StepSeconds(0.55);
        Assert.Equal("200", label.Text);
        scene.StepSeconds(0.1);
        Assert.Equal(up ? "Green" : "Red", triggers[1]);
        scene.StepSeconds(1.0);

        Assert.Equal((200 + change).ToString(CultureInfo.InvariantCulture), label.Text);
        Assert.Equal("End", triggers[^1]);
        // Exactly three triggers, Start, then Green or Red, then End, rule out a repeated or a
        // second colour.
        Assert.Equal(3, triggers.Count);
        _ = story;
    }

    [Fact]
    public void The_story_counter_does_not_come_out_for_nothing()
    {
        using var scene = new ShellScene(8, "World 1");
        var node = scene.Runtime.Screens.Root.CreateChild("StoryCoins");
        var content = node.AddComponent<Animator>();
        content.AddState("Shown");
        // A Start trigger would move the animator to Shown with no way back, so finding the
        // default state after a second proves that none was sent.
        content.AddTransition(Animator.AnyState, "Shown", "Start");
        node.AddComponent(new CurrencyBallanceStory { energy_Story_Content_Animator = content, label = node.AddComponent<Label>() });
        scene.Step();

        CurrencyController.CreditBalance(0);
        scene.StepSeconds(1);

        Assert.Equal(Animator.DefaultState, content.CurrentState);
    }

    [Theory]
    [InlineData(1, CoinPanelRule.HomeScreenOnly, true)]
    [InlineData(3, CoinPanelRule.HomeScreenOnly, false)]
    [InlineData(3, CoinPanelRule.EveryScreen, true)]
    public void A_dialogs_coin_panel_comes_in_after_the_dialog_where_its_rule_allows(int screen, CoinPanelRule rule, bool shows)
    {
        using var scene = new ShellScene(screen, "Screen " + screen);
        scene.Controller.SetTemplate(DialogType.Shop, () =>
        {
            var w = new DialogWindowBuilder("Shop").WithTitle("فروشگاه").Build<Dialog>();
            // The same rule fills both rule arguments, so the test can expect one answer for
            // coming in and for the back key.
            DialogCoinPanelBuilder.Create(w.Root, rule, rule);
            return w.Dialog;
        });
        scene.Controller.ShowDialog(DialogType.Shop);
        var panel = scene.Controller.current!.Node.Find("EnergyShow")!.GetComponent<DialogCoinPanel>()!;
        // The test makes this call itself, and the waits below count from here: hidden at 0.55 s,
        // in by 1.05 s where the rule allows it.
        panel.DialogOpened();

        scene.StepSeconds(0.55);
        Assert.False(panel.IsShown);
        scene.StepSeconds(0.5);
        Assert.Equal(shows, panel.IsShown);

        // The return value says whether there is a panel to send away, and the call itself starts
        // the exit that is checked below.
        Assert.Equal(shows, panel.BeforeBackClose());
        if (shows)
        {
            scene.StepSeconds(0.4);
            Assert.True(panel.panel.LocalPosition.Y > 150, "the exit flies the panel up");
        }
    }
}
