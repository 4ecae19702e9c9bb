using System.Numerics;
using Button = Miravendol.Runtime.Input.Button;
using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Game.Story;
using Miravendol.Runtime.Audio;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The level list of one world (screen 3): a level button per level, paged four to a page and opened on the
/// frontier level; once the frontier world's last level is done, a finish button that leads into the next
/// world's story. The back key returns to the world list.
/// </summary>
public sealed class SelectLevelController : BaseController, ISingleInstance
{
    public const int WorldListScreen = ScreenNumbers.WorldList;
    public const float FinishDelay = 1.2f;
    public const float BackDelay = 2.2f;
    public const float StoryDelay = 2.2f;

    public static SelectLevelController? instance => RuntimeInstance<SelectLevelController>.Get();

    /// <summary>The column the level buttons hang in.</summary>
    public Node scrollContent = null!;
    public ScrollRect scrollRect = null!;
    public SnapScrollRectInTarget? snap;

    public Node finish_btn = null!;
    public Button? finishButton;

    /// <summary>Blocks every touch while the list is being left for the story.</summary>
    public Node? fade_Block;

    /// <summary>The finish button's sound.</summary>
    public IAudioClip? snd;

    /// <summary>The screen transition that darkens the list before the story.</summary>
    public StoryScreenTransition? fadeOut;

    public ParticleEmitter? particleFinishLevel;
    public bool useScreenFader;
    public bool backBtnPressed;

    /// <summary>Makes one level button (detached); the list hangs it in <see cref="scrollContent"/>.</summary>
    public Func<LevelButton> levelButtonTemplate = null!;

    /// <summary>Where the button at an index hangs in the content (y down from its top edge).</summary>
    public Func<int, Vector2> buttonPosition = i => new Vector2(0, -200 - 380 * i);

    /// <summary>Height of one page of four buttons (the viewport's height).</summary>
    public float pageHeight = Canvas.ReferenceHeight;

    public readonly List<LevelButton> buttons = new();

    /// <summary>True once the finish button is offered.</summary>
    public bool FinishOffered { get; private set; }

    /// <summary>
    /// The story screen the finish button leads to for unlocked world <paramref name="unlockedWorld"/>: the next
    /// world's screen, and after the last world the journey's end (counting on would reach the duel's screen).
    /// </summary>
    public static int StoryScreenFor(int unlockedWorld, bool world61)
    {
        if (unlockedWorld >= LevelLoader.NumWorlds - 1) return StoryScreens.EndingStory;
        if (unlockedWorld <= 3) return unlockedWorld + 8;
        if (unlockedWorld == 4) return world61 ? 13 : 12;
        return unlockedWorld + 9;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
    }

    protected override void OnStarted()
    {
        if (AudioManager.instance is { IsDestroyed: false } audio && audio.Playlist.PlaylistVolume <= 0f)
            audio.FireCustomEvent(AudioEvents.PlaySong_Scene_Fade_Music);

        int count = LevelLoader.GetNumLevels(GameState.currentWorld);
        for (int i = 0; i < count; i++)
        {
            var button = levelButtonTemplate();
            button.Node.SetParent(scrollContent);
            button.Node.LocalScale = Vector2.One;
            button.Node.LocalPosition = buttonPosition(i);
            button.scroll = scrollRect;
            buttons.Add(button);
        }
        int pages = (count + SnapScrollRectInTarget.ButtonsPerPage - 1) / SnapScrollRectInTarget.ButtonsPerPage;
        scrollContent.Size = new Vector2(scrollContent.Size.X, Math.Max(1, pages) * pageHeight);
        StartRoutine(PlaceOnFrontier());

        finish_btn.SetActive(false);
        if (CPlayerPrefs.HasKey(WinDialog.FinishLevelButtonKey))
        {
            if (CPlayerPrefs.GetBool(WinDialog.FinishLevelButtonKey) && GameState.currentWorld == Prefs.unlockedWorld)
                StartRoutine(FinishCelebration());
        }
    }

    protected override void OnUpdate(float dt)
    {
        if (Runtime!.Input.BackPressed) OnBack();
    }

    /// <summary>The back key (and the back button): to the world list, once.</summary>
    public void OnBack()
    {
        if (backBtnPressed) return;
        if (DialogController.instance is { IsDestroyed: false } dialogs && dialogs.IsDialogShowing()) return;
        backBtnPressed = true;
        ScreenExit.Back(this, BackDelay, () => CUtils.LoadScene(Runtime!, WorldListScreen, useScreenFader));
    }

    /// <summary>The finish button: into the story that opens the next world.</summary>
    public void WhereScene()
    {
        int screen = StoryScreenFor(Prefs.unlockedWorld, CPlayerPrefs.GetBool(StoryKeys.World61));
        GameState.Story = true;
        fade_Block?.SetActive(true);
        AudioManager.instance?.FireCustomEvent(AudioEvents.End_Scene_Fade_Music);
        if (Loading_leaves.instance is { } leaves) leaves.fadeLeaves = false;
        fadeOut?.RunOut();
        Timer.Schedule(this, StoryDelay, () => CUtils.LoadScene(Runtime!, screen, useScreenFader));
    }

    /// <summary>Plays the finish button's sound once.</summary>
    public void Finish_Button_Sound()
    {
        if (snd is not null) Sound_Seda.instance?.Play(snd);
    }

    private IEnumerator<RoutineStep> PlaceOnFrontier()
    {
        yield return RoutineStep.EndOfFrame;
        if (GameState.currentWorld == Prefs.unlockedWorld && buttons.Count > 0)
        {
            var frontier = buttons[Math.Clamp(Prefs.unlockedLevel, 0, buttons.Count - 1)];
            float y = -0.5f * scrollRect.Node.Size.Y - frontier.Node.LocalPosition.Y;
            scrollRect.Offset = Math.Clamp(y, 0f, scrollContent.Size.Y);
        }
        snap?.Scroll_Zoom();
    }

    private IEnumerator<RoutineStep> FinishCelebration()
    {
        int story = StoryScreenFor(Prefs.unlockedWorld, CPlayerPrefs.GetBool(StoryKeys.World61));
        if (!Runtime!.Screens.IsRegistered(story))
        {
            Log.Warning($"The finish button leads to screen {story}, which this game does not have");
            yield break;
        }
        yield return RoutineStep.WaitSeconds(FinishDelay);
        if (!GameState.ParticleFineshLevelFirstEnabled)
        {
            GameState.ParticleFineshLevelFirstEnabled = true;
            if (particleFinishLevel is not null)
            {
                particleFinishLevel.Node.SetActive(true);
                particleFinishLevel.Burst(90);
                particleFinishLevel.Play();
            }
            Sound_Seda.instance?.PlayButton(Sound_Seda.Button.FinishLevel);
        }
        finish_btn.SetActive(true);
        FinishOffered = true;
        if (finishButton is not null)
        {
            finishButton.Clicked += Finish_Button_Sound;
            finishButton.Clicked += WhereScene;
        }
    }
}
