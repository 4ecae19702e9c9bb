using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Duel;

/// <summary>
/// The chat bubble of the duel screen and of the results window: a phrase pops up for 2 s, with the sender's
/// name under it and its tail pointing up at the sender's badge (slot 0 on the right, slot 1 on the left).
/// </summary>
public sealed class ChatBubble
{
    /// <summary>How far in from the bubble's end the tail stands, on the sender's side.</summary>
    public const float TailInset = 56f;

    public required Node panel;
    public required Label text;
    public Toast? toast;

    /// <summary>The sender's name and the tail (from <see cref="DuelPanelsBuilder.BuildBubble"/>).</summary>
    public Label? sender;
    public Node? tail;

    /// <summary>The name shown for a slot (the names on the badges).</summary>
    public Func<int, string>? nameOfSlot;

    /// <summary>The slot whose player sent the phrase shown now.</summary>
    public int SenderSlot { get; private set; }

    /// <summary>Restarts the bubble with <paramref name="txt"/>, said by the player of <paramref name="slot"/>.</summary>
    public void Show(string txt, int slot)
    {
        SenderSlot = slot;
        if (sender is not null) sender.Text = nameOfSlot?.Invoke(slot) ?? "";
        Show(txt);
        // The pill takes the phrase's width a frame later; then the tail and the name move to the sender's end of it.
        if (toast is not null) Timer.Schedule(toast, 0f, PlaceTail);
        else PlaceTail();
    }

    /// <summary>Puts the tail and the name at the sender's end of the pill (slot 0 right, slot 1 left).</summary>
    public void PlaceTail()
    {
        float side = SenderSlot == 0 ? 1f : -1f;
        float half = toast?.backgroundTransform.Size.X / 2 ?? 0f;
        float x = side * MathF.Max(half / 2, half - TailInset);
        if (tail is not null) tail.LocalPosition = new System.Numerics.Vector2(x, tail.LocalPosition.Y);
        if (sender is not null) sender.Node.LocalPosition = new System.Numerics.Vector2(x, sender.Node.LocalPosition.Y);
    }

    /// <summary>Restarts the bubble with <paramref name="txt"/> (the sender as last shown).</summary>
    public void Show(string txt)
    {
        if (panel.ActiveSelf)
        {
            // Restarting the bubble drops the last phrase's pending hide, which would take the new one down with it.
            panel.SetActive(false);
            toast?.StopAllRoutines();
        }
        panel.SetActive(true);
        text.Text = txt;
        toast?.ShowMessageLast(txt, UIGame.ChatSeconds);
    }

    /// <summary>A line of the bot's (always slot 1), shown on this device only.</summary>
    public void ShowBot(string txt)
    {
        Log.Info("Duel: the bot says " + txt);
        Show(txt, BotSlot);
    }

    public const int BotSlot = 1;

    /// <summary>
    /// After a phrase the bot may answer: 3 s later it is free again and reads the bubble (the duel screen's
    /// frame makes the answer).
    /// </summary>
    public static IEnumerator<RoutineStep> DelayChatingBot(Component owner)
    {
        yield return RoutineStep.WaitSeconds(UIGame.BotReplyDelay);
        if (UIGame.Of(owner) is not { } ui) yield break;
        ui.botIsChating = false;
        ui.playerIsChating = true;
    }
}
