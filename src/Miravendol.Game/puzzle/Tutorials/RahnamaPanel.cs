using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// A tutorial panel: the old guide and his speech box come up over the screen, explain one control, and on
/// continue slide away (tween "2") while the guide leaves (trigger "close"); the panel's finishing step runs
/// 1.2 s later. While a panel is up the back key leaves the screen alone and the hint nudge waits.
/// </summary>
public abstract class RahnamaPanel : Component
{
    public const float CloseDelay = 1.2f;
    public const float SlideDistance = 1100f;

    /// <summary>The speech box with the guide, which slides in and out.</summary>
    public Node content = null!;

    /// <summary>The guide's animator (trigger "close" sends him off).</summary>
    public Animator? character;

    public Edame_Button edame = null!;

    /// <summary>The dimmer behind the panel, taking the touches while it is up.</summary>
    public Node? darkContentCover;

    public HandGuide? hand;
    public DarkCover? darkCover;

    /// <summary>Where the content rests while shown.</summary>
    public Vector2 restPosition;

    /// <summary>The tutorial's store key.</summary>
    public abstract string Key { get; }

    /// <summary>The condition that shows the panel.</summary>
    public virtual bool ShouldShow() => !GameState.Story && !CPlayerPrefs.HasKey(Key);

    public bool IsOpen => Node.ActiveSelf;

    protected LevelControls? Controls => LevelControls.instance;

    protected override void OnCreated()
    {
        restPosition = content.LocalPosition;
        edame.panel = this;
    }

    /// <summary>Brings the panel up (tween "1") with the first text.</summary>
    public virtual void Open()
    {
        Node.SetActive(true);
        darkContentCover?.SetActive(true);
        content.SetActive(true);
        if (character is not null)
        {
            character.Node.SetActive(true);
            character.Play(Animator.DefaultState);
        }
        edame.Interactable = true;
        edame.ShowText(0);
        GameState.RahnemaOtherPanel = true;
        if (WordRegion.instance is { } region) region.hintRahnama = true;
        SlideIn("1");
        PlayStartSoundFxPanel();
    }

    /// <summary>The panel's entrance sound, under the same condition that shows it.</summary>
    public void PlayStartSoundFxPanel()
    {
        if (ShouldShow()) Sound_Seda.instance?.PlayButton(Sound_Seda.Button.OpenOtherPanel);
    }

    /// <summary>The shared continue step: click, lock the button, slide away, then <paramref name="finish"/>.</summary>
    protected void CloseThen(float delay, Action finish)
    {
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
        edame.Interactable = false;
        SlideOut();
        character?.SetTrigger("close");
        Timer.Schedule(this, delay, finish);
    }

    /// <summary>
    /// The continue step of a panel that points at one level control: the control comes back, the hand points
    /// at it (<paramref name="handTarget"/>), with the dark cover round it when <paramref name="spotlight"/> is set.
    /// </summary>
    protected void ContinueToControl(LevelControls.Control control, string handTarget, bool spotlight) => CloseThen(CloseDelay, () =>
    {
        Controls?.SetShown(control, true);
        if (spotlight) darkCover?.Show(Controls?.Get(control));
        hand?.Show(handTarget);
        HidePanel();
        GameState.RahnemaOtherPanel = false;
    });

    /// <summary>The player used what the panel pointed at: the cover and the hand go.</summary>
    protected void PutAwayPointer()
    {
        darkCover?.Hide();
        hand?.Hide();
    }

    protected void HidePanel() => Node.SetActive(false);

    protected void SlideIn(string id)
    {
        content.LocalPosition = restPosition - new Vector2(0, SlideDistance);
        Runtime?.Tweens.MoveLocal(content, restPosition, 0.55f).SetEase(Ease.OutBack).SetId(id).SetOwner(this);
    }

    protected void SlideOut() =>
        Runtime?.Tweens.MoveLocal(content, restPosition - new Vector2(0, SlideDistance), 0.5f).SetEase(Ease.InBack).SetId("2").SetOwner(this);

    protected static void SetSwipeInput(bool on) => LineDrawer.instance?.SetInputOn(on);

    protected static void ClearHintHold()
    {
        if (WordRegion.instance is { } region) region.hintRahnama = false;
    }
}
