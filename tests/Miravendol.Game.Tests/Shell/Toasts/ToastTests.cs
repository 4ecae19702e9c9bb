/*
 * Checks the toast panel's timing, its urgent path and its width. ShowMessage queues texts that
 * are shown one after another, while ShowMessageLast takes over the panel at once and uses its own
 * animator flag, showMP. Tests advance the scene's clock frame by frame and read the panel, its
 * text and the animator.
 */
using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Shell.Support;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Tests.Shell.Toasts;

public class ToastTests
{
    /// <summary>
    /// The toast is assigned by the build callback, which runs while ShellScene is being
    /// constructed. The caller has to dispose the returned scene.
    /// </summary>
    private static (ShellScene Scene, Toast Toast) Make()
    {
        Toast? toast = null;
        var scene = new ShellScene(build: (root, _) => toast = ToastBuilder.Create(root, new Vector2(0, -500)));
        return (scene, toast!);
    }

    /// <summary>What the panel shows at a time: its text while its children are on, else null.</summary>
    private static string? Showing(Toast toast) => toast.backgroundTransform.ActiveSelf ? toast.CurrentText : null;

    [Fact]
    public void Queued_messages_follow_each_other_each_for_its_time_plus_a_second_of_hiding()
    {
        var (scene, toast) = Make();
        using var _ = scene;
        double start = scene.Time;
        toast.ShowMessage("یک", 2f);
        toast.ShowMessage("دو", 1f);
        toast.ShowMessage("سه", 0.5f);

        var seen = new List<(double At, string? Text, bool ShowBool)>();
        // The three messages take 3 + 2 + 1.5 = 6.5 s, so 7 s of samples also covers the panel
        // being off.
        while (scene.Time - start < 7)
        {
            scene.Step();
            seen.Add((scene.Time - start, Showing(toast), toast.anim!.GetBool("show")));
        }

        // Takes the first frame at or after t, and throws if the samples end before it.
        string? At(double t) => seen.First(s => s.At >= t).Text;
        bool ShowAt(double t) => seen.First(s => s.At >= t).ShowBool;
        // "یک" shows 2 s and hides for 1 s; "دو" 1 s + 1 s; "سه" 0.5 s + 1 s; then the panel is off.
        Assert.Equal("یک", At(0.05));
        Assert.True(ShowAt(1.9));
        Assert.False(ShowAt(2.1));
        Assert.Equal("یک", At(2.9));
        Assert.Equal("دو", At(3.05));
        Assert.Equal("دو", At(4.9));
        Assert.Equal("سه", At(5.05));
        Assert.False(ShowAt(5.6));
        Assert.Equal("سه", At(6.4));
        Assert.Null(At(6.6));
        Assert.False(toast.isShowing);
        Assert.Empty(toast.queue);
    }

    [Fact]
    public void The_last_message_shows_at_once_over_a_queued_one()
    {
        var (scene, toast) = Make();
        using var _ = scene;
        toast.ShowMessage("در صف", 3f);
        // Half a second into a 3 s message, so the panel is still occupied when the urgent one
        // arrives.
        scene.StepSeconds(0.5);

        toast.ShowMessageLast("فوری", 1f);

        // Read without stepping a frame: the text changes inside the call, while the animator
        // state needs the next frame.
        Assert.Equal("فوری", Showing(toast));
        Assert.True(toast.anim!.GetBool("showMP"));
        scene.Step();
        Assert.Equal("ShownMP", toast.anim.CurrentState);
        scene.StepSeconds(1.05);
        Assert.False(toast.anim.GetBool("showMP"));
    }

    [Fact]
    public void A_frame_after_the_text_the_background_is_as_wide_as_the_text_plus_thirty()
    {
        var (scene, toast) = Make();
        using var _ = scene;
        toast.ShowMessage("اولین حرف باید از حروف الفبایی فارسی باشد ! ", 1f);
        scene.Step(2);

        var label = toast.messageTransform.GetComponent<Label>()!;
        // Guards the next check, which an unmeasured label of width 0 would pass with a background
        // of 30.
        Assert.True(label.PreferredWidth > 200);
        Assert.Equal(label.PreferredWidth + 30, toast.backgroundTransform.Size.X, 2);
    }
}
