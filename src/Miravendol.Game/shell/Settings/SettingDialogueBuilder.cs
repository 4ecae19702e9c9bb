using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Shell;

/// <summary>The window of the home screen's settings dialog (<see cref="DialogType.Setting"/>).</summary>
public static class SettingDialogueBuilder
{
    public const string RateCaption = "به بازی امتیاز بده";

    /// <summary>Room above the switches for the rate button.</summary>
    public const float ExtraHeight = 150f;

    public static DialogTemplate Template => () => Build().Dialog;

    public static DialogWindow<Setting_Dialogue> Build()
    {
        // Taller than the switches need, with the rate button in a band above them; the window grows upwards, so
        // the switches and its foot (where another part of the game adds a button) stay where they were.
        var window = new DialogWindowBuilder("Setting_Dialogue").WithTitle("تنظیمات").WithSize(900, 860 + ExtraHeight).Build<Setting_Dialogue>();
        window.Panel.LocalPosition += new Vector2(0, ExtraHeight / 2);
        var d = window.Dialog;
        var content = window.Content;
        float top = content.Size.Y / 2;
        float rows = top - ExtraHeight;

        d.rateButton = Ui.Button(content, "Rate", ShellArt.ButtonGreen, ShellArt.ButtonGreenPressed, new Vector2(0, top - ExtraHeight / 2 + 5),
            new Vector2(520, 104), RateCaption, 44);
        d.rateButton.Clicked += d.RateClick;
        d.audio_On = Row(content, "Sound", "صدای بازی", ShellArt.IconSoundOn, rows - 90, d.OffOrOnSoundSfx);
        d.music_On = Row(content, "Music", "موسیقی", ShellArt.IconMusicOn, rows - 260, d.OffOrOnSoundSong);
        d.cameraEffect_On = Row(content, "Camera", "جلوهٔ تصویر", ShellArt.IconCamera, rows - 430, d.OffOrOnCameraEffect);

        d.gameVersion = Ui.Text(content, "Version", "", Ui.BodyFont, 34, ShellColors.InkSoft, new Vector2(0, -content.Size.Y / 2 + 20),
            new Vector2(content.Size.X, 60));
        d.gameVersion.RightToLeft = false;
        Ui.Text(content, "VersionCaption", "نسخه", Ui.BodyFont, 34, ShellColors.InkSoft, new Vector2(150, -content.Size.Y / 2 + 20),
            new Vector2(200, 60));
        return window;
    }

    /// <summary>An icon, a caption and a switch; returns the switch's "on" marker.</summary>
    private static Node Row(Node parent, string name, string caption, string icon, float y, Action toggle)
    {
        var row = parent.CreateChild(name);
        row.LocalPosition = new Vector2(0, y);
        row.Size = new Vector2(parent.Size.X, 150);
        Ui.Image(row, "Icon", icon, new Vector2(parent.Size.X / 2 - 70, 0), new Vector2(110, 110));
        Ui.Text(row, "Caption", caption, Ui.BoldFont, 50, ShellColors.Ink, new Vector2(40, 0), new Vector2(420, 110),
            HorizontalAlign.Right);

        var track = Ui.Image(row, "Switch", ShellArt.ToggleOff, new Vector2(-parent.Size.X / 2 + 130, 0), new Vector2(200, 104));
        var button = track.AddComponent<RuntimeButton>();
        button.Clicked += toggle;
        var on = Ui.Image(track, "On", ShellArt.ToggleOn, Vector2.Zero, track.Size);
        return on;
    }
}
