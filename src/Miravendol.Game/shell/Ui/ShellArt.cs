namespace Miravendol.Game.Shell;

/// <summary>The image ids the shell's windows, toasts, buttons and overlay are drawn with.</summary>
public static class ShellArt
{
    /// <summary>The parchment dialog frame with its gilded, star-cornered border (nine-slice).</summary>
    public const string DialogFrame = "ui/dialog-frame";

    /// <summary>The title ribbon across the top of a dialog.</summary>
    public const string Ribbon = "ui/ribbon";

    public const string ButtonOrange = "ui/button";
    public const string ButtonOrangePressed = "ui/button-pressed";
    public const string ButtonGreen = "ui/button-green";
    public const string ButtonGreenPressed = "ui/button-green-pressed";
    public const string ButtonRed = "ui/button-red";
    public const string ButtonRedPressed = "ui/button-red-pressed";

    /// <summary>The round close button in a dialog's corner.</summary>
    public const string Close = "ui/button-close";
    public const string ClosePressed = "ui/button-close-pressed";

    public const string Toast = "ui/toast";
    public const string Coin = "ui/coin";
    public const string CoinPanel = "ui/coin-panel";

    public const string Input = "ui/input";
    public const string Key = "ui/key";
    public const string KeyPressed = "ui/key-pressed";

    public const string IconSoundOn = "ui/icon-sound-on";
    public const string IconSoundOff = "ui/icon-sound-off";
    public const string IconMusicOn = "ui/icon-music-on";
    public const string IconMusicOff = "ui/icon-music-off";
    public const string IconCamera = "ui/icon-camera";
    public const string IconGear = "ui/icon-gear";
    public const string IconCheck = "ui/icon-check";
    public const string ToggleOn = "ui/toggle-on";
    public const string ToggleOff = "ui/toggle-off";

    public const string LeavesRastrast = "fx/leaves-rastrast";
    public const string LeavesRast = "fx/leaves-rast";
    public const string LeavesChap = "fx/leaves-chap";

    /// <summary>An empty id draws a plain rectangle of the tint (dimmers, blockers).</summary>
    public const string Plain = "";
}
