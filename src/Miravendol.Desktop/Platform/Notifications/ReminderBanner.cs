using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Routines;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Desktop.Platform.Notifications;

/// <summary>
/// Shows the reminders that have fallen due, as the phone's notification shade would: a banner at the top of
/// the window with the bell, the title and the text, one reminder after another. It looks for due reminders
/// when the game starts and every few seconds while it runs.
/// </summary>
public sealed class ReminderBanner : Component
{
    public const float ShowSeconds = 4.5f;
    public const float PollSeconds = 5f;

    public PersistedNotificationScheduler scheduler = null!;
    public Node panel = null!;
    public Label title = null!;
    public Label text = null!;
    public Sprite bell = null!;

    private readonly Queue<StoredReminder> _waiting = new();

    /// <summary>The reminders shown so far, in order.</summary>
    public List<StoredReminder> Shown { get; } = [];

    protected override void OnCreated()
    {
        panel.SetActive(false);
        StartRoutine(Run());
    }

    private IEnumerator<RoutineStep> Run()
    {
        double nextPoll = 0;
        while (true)
        {
            if (Runtime!.Clock.Time >= nextPoll)
            {
                foreach (var due in scheduler.TakeDue()) _waiting.Enqueue(due);
                nextPoll = Runtime.Clock.Time + PollSeconds;
            }
            if (_waiting.Count == 0)
            {
                yield return RoutineStep.WaitSeconds(0.5f);
                continue;
            }
            var reminder = _waiting.Dequeue();
            Shown.Add(reminder);
            title.Text = reminder.Title.Trim();
            text.Text = reminder.Text.Trim();
            var c = reminder.SmallIconColor;
            bell.Tint = c.Length == 4 ? new Color4(c[0], c[1], c[2], c[3]) : Color4.White;
            panel.SetActive(true);
            panel.LocalPosition = new Vector2(0, 1100);
            Runtime.Tweens.MoveLocal(panel, new Vector2(0, 790), 0.45f).SetEase(Ease.OutBack).SetOwner(this);
            yield return RoutineStep.WaitSeconds(ShowSeconds);
            Runtime.Tweens.MoveLocal(panel, new Vector2(0, 1100), 0.35f).SetEase(Ease.InQuad).SetOwner(this);
            yield return RoutineStep.WaitSeconds(0.4f);
            panel.SetActive(false);
        }
    }

    /// <summary>Builds the banner on a root of its own that outlives every screen.</summary>
    public static ReminderBanner Create(GameRuntime runtime, PersistedNotificationScheduler scheduler)
    {
        var root = new Node("Reminders") { Size = Canvas.ReferenceSize, SortOrder = 31000 };
        var panel = Ui.Image(root, "Banner", ShellArt.Toast, new Vector2(0, 1100), new Vector2(1000, 190), SpriteMode.Sliced);
        panel.GetComponent<Sprite>()!.Tint = new Color4(0.14f, 0.08f, 0.05f, 0.95f);
        var bell = Ui.Image(panel, "Bell", "notify/bell", new Vector2(420, 0), new Vector2(110, 110)).GetComponent<Sprite>()!;
        Ui.Image(panel, "AppIcon", "notify/app", new Vector2(-420, 0), new Vector2(120, 120));
        var title = Ui.Text(panel, "Title", "", Ui.BoldFont, 44, ShellColors.Gold, new Vector2(0, 42), new Vector2(700, 64), HorizontalAlign.Right);
        var text = Ui.Text(panel, "Text", "", Ui.BodyFont, 36, ShellColors.Cream, new Vector2(0, -32), new Vector2(700, 100), HorizontalAlign.Right);
        text.Wrap = true;
        text.MaxWidth = 700;
        var banner = root.AddComponent(new ReminderBanner { scheduler = scheduler, panel = panel, title = title, text = text, bell = bell });
        runtime.AddPersistentRoot(root);
        return banner;
    }
}
