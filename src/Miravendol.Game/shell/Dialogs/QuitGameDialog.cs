namespace Miravendol.Game.Shell;

/// <summary>The "leave the game?" prompt: yes quits the application.</summary>
public class QuitGameDialog : YesNoDialog
{
    protected override void OnStarted()
    {
        base.OnStarted();
        onYesClick = this.Services().Quit;
    }
}
