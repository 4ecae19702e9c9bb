/*
 * Builds the skip question under the screen root and ties its two buttons to a StorySkip
 * component. The nodes come first, then the component that refers to them, and the clicks are
 * connected last because their handlers are that component's methods.
 */
using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;

namespace Miravendol.Game.Story;

/// <summary>The opening story's skip prompt: a dim blocker and a yes/no panel above the story and its text box.</summary>
public static class StorySkipBuilder
{
    public const string Title = "رد کردن داستان";
    public const string Message = "داستان را رد می‌کنی و به بازی می‌روی؟";

    /// <summary>Above the story's own covers and panels, under the leaves.</summary>
    public const int Layer = 970;

    public static StorySkip Create(Node screenRoot, ScreenTransitionEffect controller)
    {
        ArgumentNullException.ThrowIfNull(screenRoot);
        var prompt = screenRoot.CreateChild("StorySkip");
        prompt.Size = Canvas.ReferenceSize;
        prompt.SortOrder = Layer;
        var dim = Ui.Rect(prompt, "Dim", ShellColors.Dim.WithAlpha(0.6f), Vector2.Zero, Canvas.ReferenceSize);
        dim.AddComponent<TouchBlocker>();
        var holder = prompt.CreateChild("Panel");
        // Same 880 by 640 as WithSize below; change both together.
        holder.Size = new Vector2(880, 640);
        var frame = new DialogWindowBuilder("skip").WithTitle(Title).WithMessage(Message)
            .WithSize(880, 640).WithCloseButton(false)
            .WithButton("yes", DialogWindows.YesCaption, DialogButtonStyle.Danger)
            .WithButton("no", DialogWindows.NoCaption, DialogButtonStyle.Primary)
            .BuildFrame(holder);

        // Sits on the screen root, not on the prompt, so it does not depend on the prompt node
        // being active.
        var skip = screenRoot.AddComponent(new StorySkip { controller = controller, prompt = prompt });
        // The keys must match the ids given to WithButton.
        frame.Buttons["yes"].Clicked += skip.Skip;
        frame.Buttons["no"].Clicked += skip.ClosePrompt;
        return skip;
    }
}
