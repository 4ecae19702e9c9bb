using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Online;

/// <summary>Puts the account dialog on the home screen, opened from a button in the settings dialog.</summary>
public static class CloudSaveScreens
{
    public const string AccountCaption = "حساب و ذخیرهٔ بازی";

    public static void AddToHome(HomeScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var dialogs = parts.Dialogs;
        dialogs.SetTemplate(DialogType.Account, LoginStorageExampleBuilder.Template);
        var settings = (int)DialogType.Setting < dialogs.baseDialogs.Length ? dialogs.baseDialogs[(int)DialogType.Setting] : null;
        if (settings is null) return;
        dialogs.SetTemplate(DialogType.Setting, () =>
        {
            var dialog = settings();
            AddAccountButton(dialog);
            return dialog;
        });
    }

    /// <summary>The settings dialog's way to the account dialog, stacked so that closing it brings the settings back.</summary>
    private static void AddAccountButton(Dialog settings)
    {
        var content = settings.Node.Find("Panel/Content");
        if (content is null) return;
        var button = Ui.Button(content, "Account", ShellArt.ButtonGreen, ShellArt.ButtonGreenPressed,
            new Vector2(0, -content.Size.Y / 2 + 115), new Vector2(560, 116), AccountCaption, 44);
        button.Clicked += () =>
        {
            settings.PlayButton();
            DialogController.instance?.ShowDialog(DialogType.Account, DialogShow.STACK);
        };
    }
}
