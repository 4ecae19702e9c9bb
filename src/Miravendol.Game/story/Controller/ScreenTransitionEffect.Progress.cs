using Miravendol.Game.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Story;

// Coins, saved variables and the hand-over between worlds.
public sealed partial class ScreenTransitionEffect
{
    /// <summary>Stores balance + <paramref name="amount"/> at once; <see cref="ScreenCreditBalance"/> shows it later.</summary>
    public void SetEnergyIncrease(int amount)
    {
        var balance = CurrencyController.GetBalance();
        GameState.Energy_Story_Screen = balance;
        GameState.Energy_Story_Amount = amount;
        CurrencyController.SetBalance(balance + amount);
    }

    /// <summary>Stores balance − <paramref name="amount"/> at once, never below zero; <see cref="ScreenDebitBalance"/> shows it later.</summary>
    public void SetEnergyDecrease(int amount)
    {
        var balance = CurrencyController.GetBalance();
        GameState.Energy_Story_Screen = balance;
        GameState.Energy_Story_Amount = amount;
        CurrencyController.SetBalance(Math.Max(balance, amount) - amount);
    }

    /// <summary>After 1 s: the reward sound, and the coin displays count up the story's amount.</summary>
    public void ScreenCreditBalance() => Timer.Schedule(this, 1f, () =>
    {
        this.Services().Story.Audio.Play(StorySound.WinStory, 1f);
        CurrencyController.CreditBalance(GameState.Energy_Story_Amount);
    });

    /// <summary>
    /// After 1 s: the penalty sound, and the coin displays count down what was really taken (no more than the
    /// player had). Nothing when the player had no coins.
    /// </summary>
    public void ScreenDebitBalance()
    {
        if (GameState.Energy_Story_Screen == 0) return;
        Timer.Schedule(this, 1f, () =>
        {
            this.Services().Story.Audio.Play(StorySound.LoseStory, 1f);
            CurrencyController.DebitBalance(Math.Min(GameState.Energy_Story_Screen, GameState.Energy_Story_Amount));
        });
    }

    /// <summary>Sets the conversation variable and stores all of them under "dialog_save".</summary>
    public void SaveDialogue(string variable)
    {
        this.Services().Story.Engine.SetBool(variable, true);
        ConversationSave.Store(this.Services().Story.Engine);
    }

    public void World_6(bool flag)
    {
        CPlayerPrefs.SetBool(StoryKeys.World61, flag);
        CPlayerPrefs.Save();
    }

    /// <summary>The end of the opening story: into world 0 by way of the world list.</summary>
    public void FirstSceneCinematic_Load()
    {
        GameState.music_StartMenu = false;
        GameState.win_world = true;
        _fixLagPending = true;
        Timer.Schedule(this, 3f, First_Problem_Fix_Lag);
        if (fadeScreen is not null)
        {
            // The last page fades as a whole: the text box and the coin counter go dark with the stage.
            fadeScreen.Node.SetAsLastSibling();
            fadeScreen.Color = _color;
            fadeScreen.RunOut();
        }
        CPlayerPrefs.SetInt(StoryKeys.FirstScene, 1);
        CPlayerPrefs.Save();
        LevelOrder.WriteIdentity(GameState.currentWorld);
        change_scene(2);
    }

    public void First_Problem_Fix_Lag()
    {
        _fixLagPending = false;
        GameState.currentWorld = 0;
        GameState.currentLevel = 0;
        Prefs.unlockedWorld = 0;
        Prefs.unlockedLevel = 0;
        GameState.Story = false;
        this.Services().Story.Cover.FadeLeaves = true;
        CPlayerPrefs.SetInt(StoryKeys.FirstScene, 1);
        CPlayerPrefs.Save();
    }

    /// <summary>
    /// The end of a world's story: the next world is unlocked from its first level, its levels get a fresh
    /// order (mirrored to the store account), and the finish button goes. After the last world only the finish
    /// button goes.
    /// </summary>
    public void FinishScene_for_LevelButton()
    {
        this.Services().Story.Cover.FadeLeaves = true;
        GameState.currentLevel = 0;
        if (GameState.currentWorld + 1 < LevelLoader.NumWorlds)
        {
            GameState.currentWorld += 1;
            Prefs.unlockedWorld = GameState.currentWorld;
            Prefs.unlockedLevel = 0;
            LevelOrder.DrawNew(GameState.currentWorld, Runtime?.Random ?? CUtils.Random);
        }
        // After the last world's story (the journey's end) there is no world to open: the player stays on it.
        CPlayerPrefs.SetBool(StoryKeys.FinishLevelButton, false);
        CPlayerPrefs.Save();
        GameState.Story = false;
        GameState.win_world = true;
    }

    /// <summary>Leaves the story for screen <paramref name="scene"/>: a wait, the leaves, 2.5 s, the load.</summary>
    public void change_scene(int scene)
    {
        if (_leaving) return;
        _leaving = true;
        StartRoutine(Leave(scene));
    }

    private IEnumerator<RoutineStep> Leave(int scene)
    {
        yield return RoutineStep.WaitSeconds(delayendtime);
        var cover = this.Services().Story.Cover;
        if (cover.FadeLeaves)
        {
            cover.FadeOutLeaves();
            this.Services().Story.Audio.FireEvent("End_Scene_Fade_Music");
        }
        if (!GameState.Story) panel?.ShowBlackCover();
        yield return RoutineStep.WaitSeconds(2.5f);
        try
        {
            CUtils.LoadScene(Runtime!, scene, useScreenFader);
        }
        catch (ArgumentException e)
        {
            Log.Error($"Story: cannot leave for screen {scene}: {e.Message}");
        }
    }
}
