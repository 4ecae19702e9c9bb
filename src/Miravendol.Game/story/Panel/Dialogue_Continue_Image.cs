using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Story;

/// <summary>
/// The blinking "tap to go on" marker of the story conversations: from 0.1 s after it is made it shows
/// image 1 for 0.5 s, image 2 for 1 s, nothing for 0.2 s, and again.
/// </summary>
public sealed class Dialogue_Continue_Image : Component
{
    public string image1 = "story/continue-1";
    public string image2 = "story/continue-2";

    private Sprite? _sprite;

    protected override void OnCreated() => _sprite = Node.GetComponent<Sprite>() ?? Node.AddComponent<Sprite>();

    protected override void OnStarted()
    {
        _sprite!.Enabled = false;
        StartRoutine(Blink());
    }

    private IEnumerator<RoutineStep> Blink()
    {
        yield return RoutineStep.WaitSeconds(0.1f);
        while (true)
        {
            Show(image1);
            yield return RoutineStep.WaitSeconds(0.5f);
            Show(image2);
            yield return RoutineStep.WaitSeconds(1f);
            _sprite!.Enabled = false;
            yield return RoutineStep.WaitSeconds(0.2f);
        }
    }

    private void Show(string image)
    {
        _sprite!.Image = image;
        _sprite.Enabled = true;
    }
}
