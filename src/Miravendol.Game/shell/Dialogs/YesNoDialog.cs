namespace Miravendol.Game.Shell;

/// <summary>A dialog with a yes and a no button; each runs its action, clicks and closes.</summary>
public class YesNoDialog : Dialog
{
    public Action? onYesClick;
    public Action? onNoClick;

    public virtual void OnYesClick()
    {
        onYesClick?.Invoke();
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
        Close();
    }

    public virtual void OnNoClick()
    {
        onNoClick?.Invoke();
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
        Close();
    }
}
