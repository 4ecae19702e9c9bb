using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Story;

/// <summary>
/// The closing screen's buttons: home (where the duel is) or the world list (to replay levels); the back key
/// goes home. The leaves close over the screen before the next one loads, once.
/// </summary>
public sealed class EndingScreen : Component
{
    /// <summary>How long the leaves take to close before the next screen loads.</summary>
    public const float LeaveDelay = 1.2f;

    public bool Leaving { get; private set; }

    protected override void OnCreated()
    {
        // The journey is over: whatever led here, the world screens show levels again.
        GameState.Story = false;
    }

    protected override void OnUpdate(float dt)
    {
        if (Runtime!.Input.BackPressed) GoHome();
    }

    public void GoHome() => Leave(ScreenNumbers.Home);

    public void GoToWorlds() => Leave(ScreenNumbers.WorldList);

    private void Leave(int screen)
    {
        if (Leaving) return;
        Leaving = true;
        ScreenExit.Leave(this, LeaveDelay, () => CUtils.LoadScene(Runtime!, screen, useScreenFader: false),
            Sound_Seda.Button.Default);
    }
}
