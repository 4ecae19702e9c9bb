using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Story;

/// <summary>
/// The story controller of a story screen: the conversations' events land here (see <see cref="StoryHooks"/>).
/// It moves the traveller, the old guide and the camera between the story moments, runs the wipe and fade
/// transitions, pays and takes the story's coins, saves the conversation variables, and at the end of a story
/// hands over to the next world (or, after the opening story, to the first one) and leaves the screen.
/// </summary>
public sealed partial class ScreenTransitionEffect : Component, ISingleInstance
{
    /// <summary>The controller of the story screen on show, if any.</summary>
    public static ScreenTransitionEffect? instance => RuntimeInstance<ScreenTransitionEffect>.Get();

    public FadeScreenTransition? fadeScreen;
    public WipeScreenTransition? wipeScreen;

    /// <summary>Colour of both transitions.</summary>
    public Color4 _color = Color4.Black;

    /// <summary>True: wipe; false: fade.</summary>
    public bool transition_effect;

    /// <summary>Seconds the screen stays covered between the two halves of a transition.</summary>
    public float screentransitiontime = 0.5f;

    public bool changestart;

    /// <summary>Seconds to wait before leaving the story.</summary>
    public float delayendtime = 1f;

    public bool useScreenFader;

    /// <summary>The traveller ("Player") and the old guide ("old_man").</summary>
    public StoryActor? player;
    public StoryActor? oldMan;
    public StoryCamera? mainCamera;

    /// <summary>This object's own conversation trigger and the old guide's.</summary>
    public string? conversationTrigger;
    public string? oldManConversationTrigger;

    public ConversationPanel? panel;
    public StoryStage? stage;

    private readonly List<StoryMoment> _waitingForCover = new();
    private bool _leaving;
    private bool _fixLagPending;

    /// <summary>True once <see cref="change_scene"/> has started leaving the screen.</summary>
    public bool IsLeaving => _leaving;

    protected override void OnCreated()
    {
        this.Services().Story.Engine.HookHandler = CallHook;
        if (fadeScreen is not null) fadeScreen.Covered += ApplyWaitingMoments;
        if (wipeScreen is not null) wipeScreen.Covered += ApplyWaitingMoments;
    }

    protected override void OnDestroyed()
    {
        var engine = this.Services().Story.Engine;
        if (engine.HookHandler?.Target == this)
        {
            engine.HookHandler = null;
            engine.Stop();
        }
        // The screen went before the 3 s were up: the opening story's hand-over must still happen.
        if (_fixLagPending) First_Problem_Fix_Lag();
    }

    /// <summary>Runs a conversation event; false when no hook has that name.</summary>
    public bool CallHook(string hook, string argument) => StoryHooks.TryCall(this, hook, argument);

    /// <summary>Starts a conversation by trigger; the conversation panel shows it.</summary>
    public void StartConversation(string? trigger)
    {
        if (string.IsNullOrEmpty(trigger))
        {
            Log.Warning("Story: no conversation trigger is set here");
            return;
        }
        this.Services().Story.Engine.Start(trigger);
    }

    // ---- transitions ----

    /// <summary>Plays the configured transition (wipe or fade, in <see cref="_color"/>): out, a pause, in.</summary>
    public void RunScreenTransition()
    {
        if (fadeScreen is not null) fadeScreen.Color = _color;
        if (wipeScreen is not null) wipeScreen.Color = _color;
        StoryScreenTransition? transition = transition_effect ? wipeScreen : fadeScreen;
        if (transition is null)
        {
            Log.Warning("Story: this screen has no " + (transition_effect ? "wipe" : "fade") + " transition");
            return;
        }
        StartRoutine(Transition(transition));
    }

    private IEnumerator<RoutineStep> Transition(StoryScreenTransition transition)
    {
        transition.RunOut();
        yield return RoutineStep.WaitSeconds(transition.OutTime + screentransitiontime);
        transition.RunIn();
    }

    // ---- moments ----

    /// <summary>
    /// Puts the characters and the camera where <paramref name="moment"/> says. While a transition is closing
    /// over the stage the change waits until the stage is covered, so the player never sees the jump.
    /// </summary>
    public void ApplyMoment(StoryMoment moment)
    {
        if (IsClosing(fadeScreen) || IsClosing(wipeScreen))
        {
            _waitingForCover.Add(moment);
            return;
        }
        Place(moment);
    }

    private static bool IsClosing(StoryScreenTransition? t) => t is { IsCovering: true, IsCovered: false };

    private void ApplyWaitingMoments()
    {
        var waiting = _waitingForCover.ToList();
        _waitingForCover.Clear();
        foreach (var moment in waiting) Place(moment);
    }

    private void Place(StoryMoment moment)
    {
        if (player is not null)
        {
            if (moment.Player is { } p) player.Position = new Vector3(p, 0f);
            if (moment.PlayerScale is { } ps) player.Scale = ps;
        }
        if (oldMan is not null)
        {
            if (moment.OldMan is { } o) oldMan.Position = new Vector3(o, 0f);
            if (moment.OldManFacing == StoryFacing.Left) oldMan.Scale = StoryMoment.FacingLeft;
            else if (moment.OldManFacing == StoryFacing.Right) oldMan.Scale = StoryMoment.FacingRight;
        }
        if (mainCamera is not null)
        {
            if (moment.Camera is { } c) mainCamera.MoveTo(c.X, c.Y);
            if (moment.CameraRotationX is { } r) mainCamera.RotationX = r;
            if (moment.FieldOfView is { } f) mainCamera.FieldOfView = f;
        }
        if (moment == StoryMoments.DidaneGorg) PlaceOldManForWolf();
        mainCamera?.PlaceActors();
    }

    // The wolf scene: with both of them there the guide turns up behind the traveller, otherwise he is gone.
    private void PlaceOldManForWolf()
    {
        if (oldMan is null) return;
        if (this.Services().Story.Engine.GetBool("didane_gorg_2nafari"))
        {
            oldMan.Position = new Vector3(28f, -0.2f, 0f);
            oldMan.Mirror();
            var animator = oldMan.Node.GetComponentInChildren<Animator>(includeInactive: true);
            animator?.SetTrigger("stateS<_>I");
            animator?.SetTrigger("stateI<_>W");
        }
        else
        {
            var body = oldMan.Node.GetComponentInChildren<Sprite>(includeInactive: true);
            if (body is not null) body.Enabled = false;
            this.Services().Story.Audio.FireEvent("oldman_fade_footstep");
        }
    }

    /// <summary>Mirrors the character (or prop) with <paramref name="tag"/> horizontally.</summary>
    public void CHangeScaleCHaracter(string tag)
    {
        var actor = FindTagged(tag);
        if (actor is null)
        {
            Log.Warning($"Story: nothing on the stage is tagged \"{tag}\"");
            return;
        }
        actor.Mirror();
        mainCamera?.PlaceActors();
    }

    private StoryActor? FindTagged(string tag)
    {
        if (player?.Node.Tag == tag) return player;
        if (oldMan?.Node.Tag == tag) return oldMan;
        return stage?.FindTagged(tag);
    }

    // ---- conversations later ----

    public void DelayConversationAboGhazaoTars()
    {
        if (changestart) return;
        changestart = true;
        Timer.Schedule(this, 2f, () => StartConversation(conversationTrigger));
    }

    public void DelayConversationAboGhazaoTars2()
    {
        if (changestart) Timer.Schedule(this, 2f, RunScreenTransition);
    }

    public void DelayConversationAboGhazaoTars3()
    {
        if (changestart) Timer.Schedule(this, 2f, () => StartConversation(oldManConversationTrigger));
    }

    /// <summary>Starts <paramref name="trigger"/> after 2 s.</summary>
    public void DelayConversation(string trigger) => Timer.Schedule(this, 2f, () => StartConversation(trigger));

    public void StartButtonStoryClick() => this.Services().Story.Audio.Play(StorySound.ButtonDefault);
}
