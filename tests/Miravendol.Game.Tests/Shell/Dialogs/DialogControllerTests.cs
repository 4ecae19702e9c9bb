/*
 * Exercises how DialogController opens, stacks, replaces and closes dialogs, and how the dimmer,
 * sounds and back key follow along. A test makes a Fixture, which registers three simple templates
 * and counts the controller's opened and closed events. It then shows dialogs, steps simulated
 * time so animations can play, and compares the controller's current dialog, its dialogs
 * collection and the nodes under it. State flags such as isShowing change before a closing
 * window's node is destroyed, so the point at which time is stepped matters in these tests.
 */
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Shell.Support;

namespace Miravendol.Game.Tests.Shell.Dialogs;

public class DialogControllerTests
{
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// Screen 0 is named Start and any other number Home; the empty callback adds nothing to
        /// the screen, so the dialogs come from the templates registered here.
        /// </summary>
        public Fixture(int screen = 1)
        {
            Scene = new ShellScene(screen, screen == 0 ? "Start" : "Home", (_, _) => { });
            Controller.SetTemplate(DialogType.Shop, () => Window("Shop"));
            Controller.SetTemplate(DialogType.Win, () => Window("Win"));
            Controller.SetTemplate(DialogType.Setting, () => Window("Setting"));
            Controller.onDialogsOpened += () => Opened++;
            Controller.onDialogsClosed += () => Closed++;
        }

        public ShellScene Scene { get; }
        public DialogController Controller => Scene.Controller;
        public int Opened { get; private set; }
        public int Closed { get; private set; }

        /// <summary>
        /// Reads the current dialog before stepping, so the returned reference is the one just made
        /// current. It suits calls that do open something: current is taken as not null.
        /// </summary>
        public Dialog Show(DialogType type, DialogShow option = DialogShow.REPLACE_CURRENT)
        {
            Controller.ShowDialog(type, option);
            var shown = Controller.current!;
            Scene.Step();
            return shown;
        }

        /// <summary>Lets the window animations play out.</summary>
        public void Settle() => Scene.StepSeconds(0.6);

        public void Dispose() => Scene.Dispose();

        private static Dialog Window(string name) =>
            new DialogWindowBuilder(name).WithTitle(name).WithMessage("…").WithButton("ok", "باشه").Build<OkDialog>().Dialog;
    }

    [Fact]
    public void Dont_show_if_others_showing_leaves_the_open_dialog_alone_and_keeps_nothing_of_the_new_one()
    {
        using var f = new Fixture();
        var shop = f.Show(DialogType.Shop);
        f.Settle();
        // Counting the child nodes as well as the dialogs catches a window that was built from its
        // template and then left behind unshown.
        int windowsBefore = f.Controller.Node.Children.Count;

        f.Controller.ShowDialog(DialogType.Win, DialogShow.DONT_SHOW_IF_OTHERS_SHOWING);
        f.Scene.Step();

        Assert.Same(shop, f.Controller.current);
        Assert.True(shop.isShowing);
        Assert.Single(f.Controller.dialogs);
        Assert.Equal(1, f.Opened);
        Assert.Equal(windowsBefore, f.Controller.Node.Children.Count);
        Assert.DoesNotContain(f.Controller.Node.Children, n => n.Name == "Win");
    }

    [Fact]
    public void Stack_hides_the_open_dialog_and_closing_the_top_one_brings_it_back()
    {
        using var f = new Fixture();
        var shop = f.Show(DialogType.Shop);
        f.Settle();
        var win = f.Show(DialogType.Win, DialogShow.STACK);

        Assert.False(shop.Node.ActiveSelf);
        Assert.False(shop.isShowing);
        // Stacking keeps the hidden dialog in the collection, which is how it can return later.
        Assert.Equal(2, f.Controller.dialogs.Count);
        f.Settle();

        win.Close();

        // No time is stepped after Close, so the hand-over happens inside the call, while the
        // closing window still has its animation to play.
        Assert.Same(shop, f.Controller.current);
        Assert.True(shop.Node.ActiveSelf);
        Assert.True(shop.isShowing);
        // Three openings: the shop, the win dialog, and the shop again when it is brought back.
        // Closed stays at 0 because a dialog is still open.
        Assert.Equal(3, f.Opened);
        Assert.Equal(0, f.Closed);
        f.Settle();
        Assert.True(win.Node.IsDestroyed);
        Assert.False(shop.Node.IsDestroyed);
    }

    [Fact]
    public void Replace_current_twice_destroys_the_replaced_dialogs_and_the_last_close_raises_closed_once()
    {
        using var f = new Fixture();
        var shop = f.Show(DialogType.Shop);
        f.Settle();
        var win = f.Show(DialogType.Win);
        f.Settle();
        var setting = f.Show(DialogType.Setting);
        f.Settle();

        Assert.True(shop.Node.IsDestroyed);
        Assert.True(win.Node.IsDestroyed);
        Assert.Same(setting, f.Controller.current);
        Assert.Single(f.Controller.dialogs);

        // Takes a baseline so that events raised during the two replacements don't count; only the
        // last close is measured.
        int closedBefore = f.Closed;
        setting.Close();
        f.Settle();

        Assert.Equal(1, f.Closed - closedBefore);
        Assert.Null(f.Controller.current);
        Assert.Empty(f.Controller.dialogs);
        Assert.False(f.Controller.IsDialogShowing());
    }

    [Fact]
    public void Close_on_a_dialog_that_is_not_showing_does_nothing()
    {
        using var f = new Fixture();
        var shop = f.Show(DialogType.Shop);
        f.Settle();
        f.Show(DialogType.Win, DialogShow.STACK);
        int opened = f.Opened, closed = f.Closed;

        shop.Close(); // hidden under the stack: not showing
        f.Settle();

        Assert.False(shop.Node.IsDestroyed);
        Assert.Equal(2, f.Controller.dialogs.Count);
        // Neither event may fire for an ignored close, so both counters are compared with their
        // values from before the call.
        Assert.Equal((opened, closed), (f.Opened, f.Closed));
    }

    [Fact]
    public void A_dialog_whose_animator_is_not_idle_is_activated_but_not_showing_and_cannot_be_closed()
    {
        using var f = new Fixture();
        var dialog = f.Controller.GetDialog(DialogType.Shop);
        // Putting the animator in its show state beforehand makes it not idle. The node is
        // switched off next, so finding it active later proves that ShowDialog activated it.
        dialog.anim!.Play(DialogAnimations.ShowState);
        dialog.Node.SetActive(false);

        f.Controller.ShowDialog(dialog, DialogShow.REPLACE_CURRENT);
        f.Scene.Step();

        Assert.True(dialog.Node.ActiveSelf);
        Assert.False(dialog.isShowing);
        // Close depends on isShowing, which was not set, so the node is still there even after the
        // settling time.
        dialog.Close();
        f.Settle();
        Assert.False(dialog.Node.IsDestroyed);
    }

    [Fact]
    public void Close_plays_the_hiding_animation_before_the_window_goes()
    {
        using var f = new Fixture();
        var shop = f.Show(DialogType.Shop);
        f.Settle();
        int completed = 0;
        shop.onDialogCompleteClosed += () => completed++;

        shop.Close();
        Assert.Equal(DialogAnimations.HideState, shop.anim!.CurrentState);
        // Half the hiding time must leave the node alive and the completion event unraised. The
        // full length added below brings the total to 1.5 times HideSeconds, past the end of the
        // animation.
        f.Scene.StepSeconds(DialogAnimations.HideSeconds * 0.5);
        Assert.False(shop.Node.IsDestroyed);
        Assert.Equal(0, completed);

        f.Scene.StepSeconds(DialogAnimations.HideSeconds);
        Assert.True(shop.Node.IsDestroyed);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void The_back_key_closes_only_the_top_dialog()
    {
        using var f = new Fixture();
        var shop = f.Show(DialogType.Shop);
        f.Settle();
        var win = f.Show(DialogType.Win, DialogShow.STACK);
        f.Settle();

        // One key press must reach one dialog: if the shop also reacted once it was back on top,
        // it would not be showing after the settle.
        f.Scene.Back();
        f.Settle();

        Assert.True(win.Node.IsDestroyed);
        Assert.False(shop.Node.IsDestroyed);
        Assert.True(shop.isShowing);
        Assert.Same(shop, f.Controller.current);
    }

    [Fact]
    public void A_type_without_a_template_fails_and_shows_nothing()
    {
        using var f = new Fixture();
        int children = f.Controller.Node.Children.Count;

        // The fixture registers Shop, Win and Setting, so these two types have no template. The
        // exception must come before any state changes, which the checks on current, the children
        // and the counter confirm.
        Assert.Throws<IndexOutOfRangeException>(() => f.Controller.ShowDialog(DialogType.ChatingDialog));
        Assert.Throws<IndexOutOfRangeException>(() => f.Controller.ShowDialog(DialogType.ExtraWord));

        Assert.Null(f.Controller.current);
        Assert.Equal(children, f.Controller.Node.Children.Count);
        Assert.Equal(0, f.Opened);
    }

    [Fact]
    public void A_dialog_shown_over_the_previous_one_hands_the_top_back_when_it_is_gone()
    {
        using var f = new Fixture();
        var shop = f.Show(DialogType.Shop);
        f.Settle();
        var win = f.Show(DialogType.Win, DialogShow.SHOW_PREVIOUS);
        Assert.True(shop.isShowing);
        // Unlike STACK, which leaves two entries in the collection, SHOW_PREVIOUS leaves one here
        // although both windows are on screen.
        Assert.Single(f.Controller.dialogs);
        f.Settle();

        win.Close();
        f.Settle();

        Assert.Same(shop, f.Controller.current);
        Assert.True(f.Controller.IsDialogShowing(DialogType.Shop));
    }

    [Fact]
    public void The_dimmer_follows_the_dialogs_and_goes_with_a_new_screen()
    {
        using var f = new Fixture();
        Assert.False(f.Scene.Overlay.Node.ActiveSelf);

        var shop = f.Show(DialogType.Shop);
        f.Settle();
        Assert.True(f.Scene.Overlay.Node.ActiveSelf);
        // Alpha is compared to three decimal places, since it is reached through an animation.
        Assert.Equal(DialogOverlay.DimAlpha, f.Scene.Overlay.Node.Alpha, 3);

        shop.Close();
        f.Settle();
        Assert.False(f.Scene.Overlay.Node.ActiveSelf);

        // A dimmer that outlives its screen (kept across loads) still goes when the next screen is in.
        var overlay = f.Scene.Overlay;
        // Reparenting to the screens root and marking the node persistent lets the dimmer survive
        // the load, so its own reaction to a new screen is what gets tested.
        overlay.Node.SetParent(f.Scene.Runtime.Screens.Root);
        overlay.Node.Persistent = true;
        f.Show(DialogType.Win);
        Assert.True(overlay.IsShown);
        // The fixture is already on screen 1, so loading the same number again must still count as
        // a new screen.
        overlay.Runtime!.Screens.Load(1);
        f.Scene.Step();
        // IsShown drops one step after the load, but the node is only checked for being inactive
        // half a second later, once the fade has had time to run.
        Assert.False(overlay.IsShown);
        f.Scene.StepSeconds(0.5);
        Assert.False(overlay.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_dialog_starting_plays_the_panel_sound_except_on_the_first_screen(int screen, bool sounds)
    {
        using var f = new Fixture(screen);
        // Remembers the length of the played list so that sounds from building the scene are not
        // searched.
        int from = f.Scene.Audio.Played.Count;

        f.Show(DialogType.Shop);
        f.Scene.Step();

        Assert.Equal(sounds, f.Scene.PlayedSince(from).Contains("panel_open"));
    }

    [Fact]
    public void Yes_and_no_run_their_action_click_and_close()
    {
        using var f = new Fixture();
        var window = DialogWindows.YesNo<YesNoDialog>("Ask", "پرسش", "آری؟");
        var answers = new List<string>();
        window.Dialog.onYesClick = () => answers.Add("yes");
        f.Controller.ShowDialog(window.Dialog, DialogShow.REPLACE_CURRENT);
        f.Settle();
        int from = f.Scene.Audio.Played.Count;

        window.Button("yes").Click();

        // The action, the click sound and the change of isShowing are all checked before time is
        // stepped, so they belong to the click itself; only the node's removal waits for the
        // animation.
        Assert.Equal(["yes"], answers);
        Assert.Contains("ui_click", f.Scene.PlayedSince(from));
        Assert.False(window.Dialog.isShowing);
        f.Settle();
        Assert.True(window.Root.IsDestroyed);
    }
}
