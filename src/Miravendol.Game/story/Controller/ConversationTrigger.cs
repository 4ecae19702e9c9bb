using Miravendol.Game.Core;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Story;

/// <summary>Starts a story screen's first conversation a little after the screen opens.</summary>
public sealed class ConversationTrigger : Component
{
    public string? trigger;

    public float delay = 2f;

    /// <summary>Only when the screen plays story (the opening story screen always does).</summary>
    public bool alwaysStory;

    protected override void OnStarted()
    {
        if (string.IsNullOrEmpty(trigger) || (!alwaysStory && !GameState.Story)) return;
        var name = trigger;
        Timer.Schedule(this, delay, () => this.Services().Story.Engine.Start(name));
    }
}
