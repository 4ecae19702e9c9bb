using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Shell;

/// <summary>Ready-made windows for the generic dialogs: yes/no, ok, the quit prompt and the loading cover.</summary>
public static class DialogWindows
{
    public const string YesCaption = "بله";
    public const string NoCaption = "خیر";
    public const string OkCaption = "باشه";

    /// <summary>A yes/no window whose buttons call <see cref="YesNoDialog.OnYesClick"/> and <see cref="YesNoDialog.OnNoClick"/>.</summary>
    public static DialogWindow<T> YesNo<T>(string name, string title, string message, string yes = YesCaption, string no = NoCaption)
        where T : YesNoDialog, new()
    {
        var window = new DialogWindowBuilder(name).WithTitle(title).WithMessage(message)
            .WithButton("yes", yes, DialogButtonStyle.Primary).WithButton("no", no, DialogButtonStyle.Secondary)
            .Build<T>();
        window.Button("yes").Clicked += window.Dialog.OnYesClick;
        window.Button("no").Clicked += window.Dialog.OnNoClick;
        return window;
    }

    public static DialogWindow<T> Ok<T>(string name, string title, string message, string ok = OkCaption) where T : OkDialog, new()
    {
        var window = new DialogWindowBuilder(name).WithTitle(title).WithMessage(message)
            .WithButton("ok", ok, DialogButtonStyle.Primary).Build<T>();
        window.Button("ok").Clicked += window.Dialog.OnOkClick;
        return window;
    }

    /// <summary>"Leave the game?" — yes quits.</summary>
    public static DialogTemplate QuitGame => () =>
    {
        var window = new DialogWindowBuilder("QuitGameDialog").WithTitle("خروج").WithMessage("می‌خواهی از بازی خارج شوی؟")
            .WithSize(860, 640).WithButton("yes", YesCaption, DialogButtonStyle.Danger).WithButton("no", NoCaption, DialogButtonStyle.Primary)
            .Build<QuitGameDialog>();
        window.Button("yes").Clicked += window.Dialog.OnYesClick;
        window.Button("no").Clicked += window.Dialog.OnNoClick;
        return window.Dialog;
    };

    /// <summary>
    /// The blocking wait cover shown while a screen loads: it swallows every touch and shows a small turning
    /// star; the back key does not close it.
    /// </summary>
    public static DialogTemplate Empty => () =>
    {
        var window = new Node("Empty_Dialogue") { Size = Canvas.ReferenceSize };
        window.AddComponent<TouchBlocker>();
        var panel = Ui.Image(window, "Panel", ShellArt.DialogFrame, new Vector2(0, 0), new Vector2(520, 300), SpriteMode.Sliced);
        Ui.Text(panel, "Wait", "کمی صبر کن…", Ui.BoldFont, 46, ShellColors.Ink, new Vector2(0, -40), new Vector2(440, 90));
        var star = Ui.Image(panel, "Spinner", "ui/star", new Vector2(0, 60), new Vector2(90, 90));
        star.AddComponent<Spinner>();
        var dialog = window.AddComponent<EmptyDialog>();
        dialog.enableEscape = false;
        dialog.hidingAnimation = DialogAnimations.Attach(window, panel, out var animator);
        dialog.anim = animator;
        return dialog;
    };
}
