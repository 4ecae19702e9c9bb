using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Story;

// The stage's props and the conversation panel's pauses.
public sealed partial class ScreenTransitionEffect
{
    /// <summary>Shows the prop <paramref name="name"/> (a pause prop starts playing).</summary>
    public void ShowProp(string name) => SetProp(name, true);

    public void HideProp(string name) => SetProp(name, false);

    /// <summary>Hides the conversation panel until <see cref="ResumeConversation"/>.</summary>
    public void PauseConversation() => panel?.Pause();

    public void ResumeConversation() => panel?.Resume();

    /// <summary>Lets the wild-fruit prop hand the conversation back after 2 s.</summary>
    public void MiveyeVahshiDelay()
    {
        var prop = stage?.FindProp("miveyevahshi")?.GetComponent<PauseDialoge>();
        if (prop is null) Log.Warning("Story: this stage has no wild-fruit prop");
        else prop.MiveyeVahshiDelay();
    }

    private void SetProp(string name, bool active)
    {
        var prop = stage?.FindProp(name);
        if (prop is null)
        {
            Log.Warning($"Story: this stage has no prop \"{name}\"");
            return;
        }
        prop.SetActive(active);
        mainCamera?.PlaceActors();
    }
}
