/*
 * Exercises the Animator state machine: triggers, bools, timed states, transitions from any state
 * and jumps by name. Each test builds a TestGame with one loaded screen, adds a node with an
 * Animator, declares states and transitions, then sets parameters and steps the game. Setting a
 * parameter can change the state at once, while leaving a timed state needs steps, each worth 0.02
 * s here.
 */
using System.Numerics;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Tests.Support;

namespace Miravendol.Runtime.Tests.Animation;

public class AnimatorTests
{
    /// <summary>A dialog-like animator: Idle --show--> Show (0.3 s) --> Idle --hide--> Hide (0.25 s).</summary>
    private static (TestGame game, Animator anim) DialogAnimator()
    {
        var game = new TestGame().WithScreen(0, "s");
        game.Load(0);
        var node = game.Add("window");
        node.AddComponent(new Sprite { Image = "ui/dialog" });
        var anim = node.AddComponent<Animator>();
        // The length ends the state and the tween moves the scale, each on its own clock. They are
        // equal so that the node has reached full size when Idle returns.
        anim.AddState("Show", a => a.Runtime!.Tweens.Scale(a.Node, 1f, 0.3f).From(0f), length: 0.3f, next: Animator.DefaultState);
        // Names no next state, so the animator stays in Hide after 0.25 s. Entering it also puts
        // SpriteImage on the node's Sprite.
        anim.AddState("Hide", a => a.Runtime!.Tweens.Scale(a.Node, 0f, 0.25f), length: 0.25f).SpriteImage = "ui/dialog_closing";
        anim.AddTransition(Animator.DefaultState, "Show", "show");
        anim.AddTransition(Animator.DefaultState, "Hide", "hide");
        return (game, anim);
    }

    [Fact]
    public void Starts_in_Idle_and_moves_only_along_declared_transitions()
    {
        var (game, anim) = DialogAnimator();
        Assert.True(anim.IsInState("Idle"));

        // The state changes inside this call, before any step.
        anim.SetTrigger("show");
        Assert.True(anim.IsInState("Show"));
        Assert.False(anim.IsInState("Idle"));

        game.Steps(10);   // 0.2 s: still showing
        Assert.Equal("Show", anim.CurrentState);
        game.Steps(10);   // past 0.3 s: back to Idle by itself
        Assert.Equal("Idle", anim.CurrentState);
        Assert.Equal(Vector2.One, anim.Node.LocalScale);

        anim.SetTrigger("hide");
        Assert.Equal("Hide", anim.CurrentState);
        Assert.Equal("ui/dialog_closing", anim.Node.GetComponent<Sprite>()!.Image);
        game.Steps(30);
        Assert.Equal("Hide", anim.CurrentState);   // no way out of Hide was declared
        Assert.Equal(Vector2.Zero, anim.Node.LocalScale);
    }

    [Fact]
    public void A_trigger_with_no_way_out_of_the_current_state_waits_until_one_opens()
    {
        var (game, anim) = DialogAnimator();
        anim.SetTrigger("show");
        anim.SetTrigger("hide");   // Show has no "hide" transition: it stays set
        Assert.Equal("Show", anim.CurrentState);
        Assert.True(anim.IsTriggerSet("hide"));

        // 20 steps are 0.4 s, past the 0.3 s of Show. The waiting "hide" is then used without
        // being set again, and using it clears it.
        game.Steps(20);            // Show ends, back in Idle, where "hide" leads on
        Assert.Equal("Hide", anim.CurrentState);
        Assert.False(anim.IsTriggerSet("hide"));

        // Hide has no way out, so this trigger would stay set; ResetTrigger takes it back.
        anim.SetTrigger("show");
        anim.ResetTrigger("show");
        Assert.False(anim.IsTriggerSet("show"));
    }

    public static TheoryData<bool[], string> BoolCases => new()
    {
        // values set in turn for "show" → state after the last
        { new[] { true }, "Shown" },
        { new[] { true, false }, "Idle" },
        { new[] { false }, "Idle" },
        { new[] { true, true }, "Shown" },
    };

    [Theory]
    [MemberData(nameof(BoolCases))]
    public void Bools_move_the_state_while_they_hold(bool[] values, string expected)
    {
        var game = new TestGame().WithScreen(0, "s");
        game.Load(0);
        var anim = game.Add("toast").AddComponent<Animator>();
        int entered = 0;
        // Counts entries, to tell staying in Shown from leaving and entering it again. The state
        // has no length, so only the bool can end it.
        anim.AddState("Shown", _ => entered++);
        anim.AddBoolTransition("Idle", "Shown", "show", true);
        anim.AddBoolTransition("Shown", "Idle", "show", false);
        foreach (var v in values) anim.SetBool("show", v);
        game.Steps(3);
        Assert.Equal(expected, anim.CurrentState);
        // Looking at the first value is enough for these rows, because none goes from false to
        // true. A row that does needs a different expected count.
        Assert.Equal(values.Length > 0 && values[0] ? 1 : 0, entered);   // holding true does not re-enter
    }

    [Fact]
    public void Any_state_transitions_and_jumps_by_name()
    {
        var game = new TestGame().WithScreen(0, "s");
        game.Load(0);
        var anim = game.Add("guide").AddComponent<Animator>();
        anim.AddState("go_1");
        anim.AddState("close");
        // go_1 has no transition of its own, so only this one can lead out of it.
        anim.AddTransition(Animator.AnyState, "close", "close");
        anim.Play("go_1");
        Assert.Equal("go_1", anim.CurrentState);
        anim.SetTrigger("close");
        Assert.Equal("close", anim.CurrentState);
        using var _ = Miravendol.Runtime.Diagnostics.Log.Redirect((_, _) => { });
        // An unknown name leaves the current state as it was and does not throw. The redirect
        // above keeps log lines out of the test output.
        anim.Play("no such state");
        Assert.Equal("close", anim.CurrentState);
    }
}
