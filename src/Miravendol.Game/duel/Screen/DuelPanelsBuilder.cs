using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Duel;

/// <summary>The duel screen's panels: searching for an opponent, get ready, the chat bubble and the leave prompt.</summary>
internal static class DuelPanelsBuilder
{
    public const string SearchTitle = "جستجوی حریف";
    public const string SearchText = "در حال پیدا کردن حریف آنلاین…";
    public const string CancelText = "لغو";
    public const string StartTitle = "حریف پیدا شد!";
    public const string StartText = "آماده باش، مسابقه شروع می‌شود";
    public const string Yes = "بله";
    public const string No = "خیر";

    // Narrow enough that the search and start panels stand clear of the chat button at the side.
    private const float PanelWidth = 740;
    /// <summary>
    /// 80 less than the 740 panel, so a centred line keeps 40 free on each side.
    /// </summary>
    private const float TextWidth = 660;

    public static (Node Panel, Button Cancel) BuildSearch(Node screen)
    {
        var panel = Cover(screen, "search_Panel");
        var frame = new DialogWindowBuilder("Search").WithTitle(SearchTitle).WithSize(PanelWidth, 700).WithCloseButton(false)
            .WithButton("cancel", CancelText, DialogButtonStyle.Danger).BuildFrame(panel);
        var ring = Ui.Image(frame.Content, "Ring", DuelArt.SearchRing, new Vector2(0, 60), new Vector2(230, 230));
        ring.AddComponent<Spinner>().DegreesPerSecond = -120f;
        Ui.Image(frame.Content, "Swords", DuelArt.Crossed, new Vector2(0, 60), new Vector2(140, 140));
        var text = Ui.Text(frame.Content, "Text", SearchText, Ui.BodyFont, 42, ShellColors.Ink, new Vector2(0, -120), new Vector2(TextWidth, 70));
        FriendWaitBuilder.AddTo(panel, frame, text);
        panel.SetActive(false);
        return (panel, frame.Buttons["cancel"]);
    }

    public static Node BuildStart(Node screen)
    {
        var panel = Cover(screen, "start_Panel");
        var frame = new DialogWindowBuilder("Start").WithTitle(StartTitle).WithSize(PanelWidth, 520).WithCloseButton(false).BuildFrame(panel);
        // The clock shows what the duel will last, as the screen's own clock does.
        var clock = Ui.Image(frame.Content, "Clock", DuelArt.Clock, new Vector2(0, 40), new Vector2(170, 170));
        // Written once from UIGame.DuelSeconds, so it keeps showing 60; the countdown rewrites the
        // screen's own clock text, not this one.
        Ui.Text(clock, "Seconds", DuelNumbers.Show(UIGame.DuelSeconds), Ui.TitleFont, 62, ShellColors.Cream, new Vector2(0, -3), new Vector2(150, 90))
            .RightToLeft = false;
        Ui.Text(frame.Content, "Text", StartText, Ui.BodyFont, 42, ShellColors.Ink, new Vector2(0, -100), new Vector2(TextWidth, 70));
        // UIGame plays the clock sound the first time it sees this panel active, so a panel left
        // active here would sound before an opponent arrives.
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The chat bubble: the phrase's pill, a tail on top towards the sender's badge and the sender's name under it.</summary>
    public static (Node Panel, Toast Toast, Label Sender, Node Tail) BuildBubble(Node parent, Vector2 position)
    {
        var panel = parent.CreateChild("chatBox_Panel");
        panel.LocalPosition = position;
        panel.SortOrder = DuelScreenLayout.PanelLayer - 1;
        var toast = ToastBuilder.Create(panel, Vector2.Zero, "ChatToast");
        toast.backgroundTransform.GetComponent<Sprite>()!.Image = DuelArt.Bubble;
        // Children of the toast, so they pop in and fade with it; the tail tucks under the pill's top edge.
        var tail = Ui.Image(toast.Node, "Tail", DuelArt.BubbleTail, new Vector2(0, ToastBuilder.Height / 2 + 4), new Vector2(64, 44));
        tail.GetComponent<Sprite>()!.Tint = ToastBuilder.BackgroundMP;
        tail.SetAsFirstSibling();
        var sender = Ui.Text(toast.Node, "Sender", "", Ui.BoldFont, 36, ShellColors.Gold,
            new Vector2(0, -ToastBuilder.Height / 2 - 30), new Vector2(420, 56));
        panel.SetActive(false);
        return (panel, toast, sender, tail);
    }

    public static DuelLeavePrompt BuildLeavePrompt(Node screen)
    {
        var panel = Cover(screen, "LeavePrompt");
        // Replaces the 40 that Cover set with 45, which puts the prompt above the other panels.
        panel.SortOrder = DuelScreenLayout.PromptLayer;
        var frame = new DialogWindowBuilder("Leave").WithTitle(DuelLeavePrompt.Question).WithMessage(DuelLeavePrompt.Detail, 42)
            .WithSize(860, 560).WithCloseButton(false)
            .WithButton("yes", Yes, DialogButtonStyle.Danger).WithButton("no", No, DialogButtonStyle.Primary).BuildFrame(panel);
        // The component sits on the screen rather than on the panel it controls, so deactivating
        // the panel does not deactivate the component's own node.
        var prompt = screen.AddComponent(new DuelLeavePrompt { panel = panel });
        frame.Buttons["yes"].Clicked += prompt.Yes;
        frame.Buttons["no"].Clicked += prompt.No;
        panel.SetActive(false);
        return prompt;
    }

    /// <summary>A full-screen dim layer that swallows touches, above the duel.</summary>
    private static Node Cover(Node screen, string name)
    {
        var panel = screen.CreateChild(name);
        panel.SortOrder = DuelScreenLayout.PanelLayer;
        panel.Size = Canvas.ReferenceSize;
        var dim = Ui.Rect(panel, "Dim", new Color4(0.05f, 0.02f, 0.1f, 0.62f), Vector2.Zero, Canvas.ReferenceSize);
        // The blocker sits on the dim rectangle, which has the full canvas size, so touches beside
        // the dialog frame are caught as well.
        dim.AddComponent<TouchBlocker>();
        return panel;
    }
}
