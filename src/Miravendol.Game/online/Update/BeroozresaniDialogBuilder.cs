/*
 * Lays out the update prompt and wires its two buttons and toast to BeroozresaniDialog, which
 * decides what a click does.
 */
using System.Numerics;
using Miravendol.Game.Shell;

namespace Miravendol.Game.Online;

/// <summary>The window of the update prompt.</summary>
public static class BeroozresaniDialogBuilder
{
    public const string Title = "نسخهٔ جدید";
    /// <summary>
    /// The 90 coins are literal text here, so change them together with UpdatePrizeFlow.Prize, the
    /// amount paid.
    /// </summary>
    public const string Message = "نسخهٔ تازهٔ میراوندول آمده است. برای بازی دونفره و جایزهٔ ۹۰ سکه، بازی را بروزرسانی کن.";

    /// <summary>
    /// Runs Build on every call, so each dialog starts with its leaving guard unset.
    /// </summary>
    public static DialogTemplate Template => () => Build().Dialog;

    public static DialogWindow<BeroozresaniDialog> Build()
    {
        var window = new DialogWindowBuilder("BeroozresaniDialog").WithTitle(Title).WithMessage(Message, 46f).WithSize(900, 820)
            .WithCloseButton(false)
            .WithButton("update", "بروزرسانی", DialogButtonStyle.Primary)
            .WithButton("later", "بعداً", DialogButtonStyle.Secondary)
            .Build<BeroozresaniDialog>();
        var dialog = window.Dialog;
        window.Button("update").Clicked += dialog.BerozResaniClick;
        window.Button("later").Clicked += dialog.NoButtonClicked;
        // Without this toast, an offline click on update returns silently.
        dialog.Toast = ToastBuilder.Create(window.Root, new Vector2(0, -560));
        return window;
    }
}
