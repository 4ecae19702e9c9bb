using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Story;

/// <summary>
/// The back key on the opening story: it asks whether to skip the story; yes ends the conversation and hands
/// over to world 0 as the story's own end does, no (or the back key again) goes back to the page it was on.
/// </summary>
public sealed class StorySkip : Component
{
    public ScreenTransitionEffect? controller;

    /// <summary>The prompt with its blocker; the conversation takes no taps while it is up.</summary>
    public Node prompt = null!;

    public bool IsPromptOpen => prompt.ActiveSelf;

    /// <summary>True once the player chose to skip.</summary>
    public bool Skipped { get; private set; }

    public void OpenPrompt()
    {
        if (Skipped || controller is null || controller.IsLeaving) return;
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.OpenOtherPanel);
        prompt.SetActive(true);
    }

    public void ClosePrompt()
    {
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
        prompt.SetActive(false);
    }

    /// <summary>"Yes": the conversation stops where it is and the story ends.</summary>
    public void Skip()
    {
        prompt.SetActive(false);
        if (Skipped || controller is null || controller.IsLeaving) return;
        Skipped = true;
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
        this.Services().Story.Engine.Stop();
        controller.panel?.Pause();
        // A story tutorial skipped with the story must not hold the back key on the screens that follow.
        GameState.RahnemaOtherPanel = false;
        controller.FirstSceneCinematic_Load();
    }

    protected override void OnCreated() => prompt.SetActive(false);

    protected override void OnUpdate(float dt)
    {
        if (!Runtime!.Input.BackPressed) return;
        if (IsPromptOpen) ClosePrompt();
        else OpenPrompt();
    }
}
