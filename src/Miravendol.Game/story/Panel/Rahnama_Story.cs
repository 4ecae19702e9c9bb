using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Routines;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Story;

/// <summary>
/// The story tutorial: the first time a story conversation shows, the guide explains how the conversation
/// panel works and holds the panel back until the player presses continue. Once done it stores
/// "Rahnama_story" and never shows again.
/// </summary>
public sealed class Rahnama_Story : Component, ISingleInstance
{
    public static Rahnama_Story? instance => RuntimeInstance<Rahnama_Story>.Get();

    /// <summary>The speech box that slides in and out (tween id "2" closes it).</summary>
    public Node? content;
    public Button? continueButton;
    public Animator? character;
    public ConversationPanel? panel;

    private Vector2 _shownAt;

    public static bool IsDone => CPlayerPrefs.HasKey(StoryKeys.RahnamaStory);

    protected override void OnCreated()
    {
        if (continueButton is not null) continueButton.Clicked += OnButtonClick_Story;
        if (panel is not null) panel.FirstLineShown += Activate;
        Node.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (panel is not null) panel.FirstLineShown -= Activate;
    }

    /// <summary>Shows the tutorial over the conversation, unless it has been seen.</summary>
    public void Activate()
    {
        if (IsDone || Node.ActiveSelf) return;
        GameState.RahnemaOtherPanel = true;
        panel?.conversationRoot?.SetActive(false);
        Node.SetActive(true);
        if (continueButton is not null) continueButton.Interactable = true;
        if (content is not null)
        {
            _shownAt = content.LocalPosition;
            content.LocalPosition = _shownAt + new Vector2(0f, -700f);
            Runtime!.Tweens.MoveLocal(content, _shownAt, 0.6f).SetEase(Ease.OutBack).SetOwner(this);
        }
        PlayStartSoundFxPanel();
    }

    public void PlayStartSoundFxPanel()
    {
        if (!IsDone) this.Services().Story.Audio.Play(StorySound.OpenOtherPanel);
    }

    /// <summary>The continue button: the panel slides away and the conversation comes back 1.2 s later.</summary>
    public void OnButtonClick_Story()
    {
        this.Services().Story.Audio.Play(StorySound.ButtonDefault);
        if (continueButton is not null) continueButton.Interactable = false;
        if (content is not null)
        {
            var tweens = Runtime!.Tweens;
            if (tweens.Restart(content, "2") == 0)
                tweens.MoveLocal(content, _shownAt + new Vector2(0f, -700f), 0.5f).SetEase(Ease.InBack).SetId("2").SetOwner(this);
        }
        character?.SetTrigger("close");
        Timer.Schedule(this, 1.2f, Finish);
    }

    private void Finish()
    {
        GameState.RahnemaOtherPanel = false;
        CPlayerPrefs.SetBool(StoryKeys.RahnamaStory, true);
        CPlayerPrefs.Save();
        panel?.conversationRoot?.SetActive(true);
        panel?.dialoguePanel?.SetActive(true);
        panel?.responsePanel?.SetActive(true);
        panel?.Refresh();
        Node.SetActive(false);
    }
}
