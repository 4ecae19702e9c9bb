using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Online;

/// <summary>
/// The daily reminder's switch in the home screen's settings dialog: a row like the sound and music ones under
/// them. The window grows at its foot to make room, so the rows above stay where they are and the buttons at
/// the foot move down with it.
/// </summary>
public static class DailyReminderSetting
{
    public const float RowHeight = 170f;
    public const string Icon = "notify/bell";

    /// <summary>The dialog's own rows; what else its content holds stands at the foot.</summary>
    private static readonly HashSet<string> Rows = ["Rate", "Sound", "Music", "Camera"];

    public static void AddTo(HomeScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var dialogs = parts.Dialogs;
        var settings = (int)DialogType.Setting < dialogs.baseDialogs.Length ? dialogs.baseDialogs[(int)DialogType.Setting] : null;
        if (settings is null) return;
        dialogs.SetTemplate(DialogType.Setting, () =>
        {
            var dialog = settings();
            AddRow(dialog);
            return dialog;
        });
    }

    private static void AddRow(Dialog dialog)
    {
        if (dialog.Node.Find("Panel") is not { } panel || panel.Find("Content") is not { } content || content.Find("Camera") is not { } camera) return;
        panel.Size += new Vector2(0, RowHeight);
        panel.LocalPosition -= new Vector2(0, RowHeight / 2);
        // The ribbon and the close button keep to the top edge; the content keeps its top and grows down.
        foreach (var child in panel.Children.Where(c => c != content).ToList())
            child.LocalPosition += new Vector2(0, RowHeight / 2);
        content.Size += new Vector2(0, RowHeight);
        foreach (var child in content.Children.ToList())
            child.LocalPosition += new Vector2(0, Rows.Contains(child.Name) ? RowHeight / 2 : -RowHeight / 2);

        var row = content.CreateChild("DailyReminder");
        row.LocalPosition = camera.LocalPosition - new Vector2(0, RowHeight);
        row.Size = new Vector2(content.Size.X, 150);
        Ui.Image(row, "Icon", Icon, new Vector2(content.Size.X / 2 - 70, 0), new Vector2(110, 110));
        Ui.Text(row, "Caption", DailyTexts.ReminderSetting, Ui.BoldFont, 44, ShellColors.Ink, new Vector2(40, 0), new Vector2(420, 110),
            HorizontalAlign.Right);
        var track = Ui.Image(row, "Switch", ShellArt.ToggleOff, new Vector2(-content.Size.X / 2 + 130, 0), new Vector2(200, 104));
        var on = Ui.Image(track, "On", ShellArt.ToggleOn, Vector2.Zero, track.Size);
        on.SetActive(DailyReminder.IsOn);
        track.AddComponent<RuntimeButton>().Clicked += () =>
        {
            Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
            DailyReminder.SetOn(dialog.Services(), !DailyReminder.IsOn);
            on.SetActive(DailyReminder.IsOn);
        };
    }
}
