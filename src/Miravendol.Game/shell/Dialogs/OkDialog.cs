namespace Miravendol.Game.Shell;

/// <summary>A dialog with one button that runs its action and closes.</summary>
public class OkDialog : Dialog
{
    public Action? onOkClick;

    public virtual void OnOkClick()
    {
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
        onOkClick?.Invoke();
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
        Close();
    }
}
