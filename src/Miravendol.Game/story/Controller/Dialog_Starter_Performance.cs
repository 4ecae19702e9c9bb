using Miravendol.Game.Core;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Story;

/// <summary>
/// Warms the conversation panel up on a story screen: starts its conversation at once, and after 1 s hides
/// the answers panel, stops the conversation and takes the panel's black cover away. Without a conversation
/// to warm up with, the cover goes at once.
/// </summary>
public sealed class Dialog_Starter_Performance : Component
{
    public ConversationPanel? panel;

    /// <summary>The conversation to warm up with; none just takes the cover away.</summary>
    public string? conversationTrigger;

    /// <summary>Only on story screens (the opening story screen is always one).</summary>
    public bool alwaysStory;

    protected override void OnStarted()
    {
        if (!alwaysStory && !GameState.Story) return;
        var engine = this.Services().Story.Engine;
        var warming = !string.IsNullOrEmpty(conversationTrigger) && engine.HasConversation(conversationTrigger);
        if (warming) engine.Start(conversationTrigger!);
        // With nothing to warm up the cover has nothing to hide: the stage comes out of it at once, so a
        // screen that arrives from black (the opening story after the splash) is not black for a second more.
        else panel?.HideBlackCover();
        Timer.Schedule(this, 1f, () =>
        {
            panel?.HideResponsePanel();
            if (warming && engine.Current.Trigger == conversationTrigger) engine.Stop();
            panel?.HideBlackCover();
        });
    }
}
