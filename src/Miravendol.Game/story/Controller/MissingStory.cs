using Miravendol.Runtime.Core;

namespace Miravendol.Game.Story;

/// <summary>
/// Stands in for a story whose file is missing: rather than leave the player on an empty stage, it hands over
/// as the story's end would (into world 0 after the opening, into the next world otherwise).
/// </summary>
public sealed class MissingStory : Component
{
    public ScreenTransitionEffect? controller;
    public bool opening;

    protected override void OnStarted() => Timer.Schedule(this, 1f, () =>
    {
        if (controller is null) return;
        if (opening)
        {
            controller.FirstSceneCinematic_Load();
            return;
        }
        controller.FinishScene_for_LevelButton();
        controller.change_scene(2);
    });
}
