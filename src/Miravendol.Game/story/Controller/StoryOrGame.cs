using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Story;

/// <summary>
/// Decides, as a world screen is created, whether it plays story or the level: story when
/// <see cref="GameState.Story"/> is set and the screen has a story, the level otherwise. The duel screen never
/// plays story. For the level, the story stage, the traveller and the old guide are hidden and the screen's
/// music starts (unless the home music is still playing).
/// </summary>
public sealed class StoryOrGame : Component
{
    public const string HomeMusicClip = "Oberon Sleeps";

    public Node? storyCamera;
    public Node? gameCamera;

    /// <summary>The whole level interface.</summary>
    public Node? gameMain;

    public Node? player;
    public Node? oldMan;

    /// <summary>The story controller, whose fade goes off when the level plays.</summary>
    public ScreenTransitionEffect? storyController;

    /// <summary>Set on the duel screen.</summary>
    public bool duelScreen;

    /// <summary>False on a world screen that has no story of its own.</summary>
    public bool hasStory = true;

    /// <summary>What this screen shows, decided when it was created.</summary>
    public bool ShowsStory { get; private set; }

    protected override void OnCreated()
    {
        if (duelScreen) GameState.Story = false;
        if (GameState.Story && !hasStory)
        {
            // Nothing to tell here: play the level rather than leave the player on an empty stage.
            Log.Warning("Story: this screen has no story; the level plays instead");
            GameState.Story = false;
        }
        ShowsStory = GameState.Story;
        if (ShowsStory)
        {
            gameMain?.SetActive(false);
            gameCamera?.SetActive(false);
            storyCamera?.SetActive(true);
            storyController?.fadeScreen?.Node.SetActive(true);
            // The screen's sound player may sit in the level interface, which is hidden now.
            if (storyCamera is not null && (Sound_Seda.instance is not { IsDestroyed: false } player || !player.Node.ActiveInHierarchy))
                Sound_Seda.Create(storyCamera);
            return;
        }
        storyCamera?.SetActive(false);
        gameCamera?.SetActive(true);
        gameMain?.SetActive(true);
        oldMan?.SetActive(false);
        player?.SetActive(false);
        if (!this.Services().Story.Audio.PlaylistHoldsClip(HomeMusicClip)) this.Services().Story.Audio.FireEvent("PlaySong_Scene_Fade_Music");
        storyController?.fadeScreen?.Node.SetActive(false);
    }
}
