using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Economy;

/// <summary>Small helpers the economy's dialogs share: opening another dialog of the screen, and short toasts.</summary>
public static class EconomyDialogs
{
    /// <summary>Seconds a toast of these dialogs stays.</summary>
    public const float ToastSeconds = 1f;

    /// <summary>Shows <paramref name="type"/> through the screen's controller; a screen without that dialog logs it instead.</summary>
    public static bool Show(DialogType type, DialogShow option)
    {
        var controller = DialogController.instance;
        int index = (int)type;
        if (controller is null || controller.IsDestroyed || index >= controller.baseDialogs.Length || controller.baseDialogs[index] is null)
        {
            Log.Warning($"This screen has no {type} dialog");
            return false;
        }
        controller.ShowDialog(type, option);
        return true;
    }

    /// <summary>Activates the toast's panel and queues <paramref name="text"/> for a second.</summary>
    public static void Toast(Node? panel, Toast? toast, string text)
    {
        panel?.SetActive(true);
        if (toast is null)
        {
            Log.Info("Toast: " + text);
            return;
        }
        toast.ShowMessage(text, ToastSeconds);
    }

    /// <summary>True on the home screen (build 1), where some panels and flight targets differ.</summary>
    public static bool OnHomeScreen(Component component) => component.Runtime?.Screens.Current.BuildNumber == ScreenNumbers.Home;
}
