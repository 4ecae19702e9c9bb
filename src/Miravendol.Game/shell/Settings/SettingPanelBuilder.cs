using System.Numerics;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Tweens;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Shell;

/// <summary>
/// Builds a level's settings: the gear in the top corner, the small drop panel with the sound, music and
/// leave buttons, the leave prompt, and the blockers behind them.
/// </summary>
public static class SettingPanelBuilder
{
    /// <summary>Draw order of the settings layer: over the level, under dialogs.</summary>
    public const int Layer = 900;

    /// <summary>Draw order of the leave prompt: over a tutorial's cover, spotlight and hand, under dialogs.</summary>
    public const int PromptLayer = 970;

    /// <summary>
    /// The panel is built at PanelX and its opening tween starts and ends there, so it moves only
    /// vertically, from Setting.ClosedPanelY to PanelOpenY.
    /// </summary>
    private const float PanelX = -420f, PanelOpenY = 540f;

    /// <param name="screenRoot">The level screen's root.</param>
    /// <param name="swipeInput">The letter wheel's swipe input, hidden while a panel is open.</param>
    public static Setting Create(Node screenRoot, Node? swipeInput, bool useScreenFader = false)
    {
        ArgumentNullException.ThrowIfNull(screenRoot);
        var root = screenRoot.CreateChild("Setting");
        root.Size = Canvas.ReferenceSize;
        root.SortOrder = Layer;

        var block = Ui.Rect(root, "block", new Color4(0f, 0f, 0f, 0.25f), Vector2.Zero, Canvas.ReferenceSize);
        var blockButton = block.AddComponent<RuntimeButton>();
        block.SetActive(false);

        var panel = Ui.Image(root, "setting_panel", ShellArt.DialogFrame, new Vector2(PanelX, Setting.ClosedPanelY), new Vector2(230, 560), SpriteMode.Sliced);
        panel.AddComponent<TouchBlocker>();
        var sfx = Ui.IconButton(panel, "Sound", ShellArt.IconSoundOn, ShellArt.IconSoundOn, new Vector2(0, 165), 140);
        var song = Ui.IconButton(panel, "Music", ShellArt.IconMusicOn, ShellArt.IconMusicOn, new Vector2(0, 0), 140);
        var leave = Ui.Button(panel, "Leave", ShellArt.ButtonRed, ShellArt.ButtonRedPressed, new Vector2(0, -170), new Vector2(170, 120), "خروج", 40);
        panel.SetActive(false);

        // The leave prompt may open while a tutorial points at a control: it stands above the tutorial.
        var promptLayer = screenRoot.CreateChild("SettingPrompt");
        promptLayer.Size = Canvas.ReferenceSize;
        promptLayer.SortOrder = PromptLayer;
        var block2 = Ui.Rect(promptLayer, "block_2", new Color4(0.05f, 0.03f, 0.08f, 0.6f), Vector2.Zero, Canvas.ReferenceSize);
        block2.AddComponent<TouchBlocker>();
        block2.SetActive(false);

        var exitHolder = promptLayer.CreateChild("exit_panel");
        exitHolder.Size = new Vector2(880, 640);
        var frame = new DialogWindowBuilder("exit").WithTitle("خروج از مرحله").WithMessage("می‌خواهی به فهرست مرحله‌ها برگردی؟")
            .WithSize(880, 640).WithCloseButton(false)
            .WithButton("yes", DialogWindows.YesCaption, DialogButtonStyle.Danger)
            .WithButton("no", DialogWindows.NoCaption, DialogButtonStyle.Primary)
            .BuildFrame(exitHolder);
        exitHolder.SetActive(false);

        var gearButton = Ui.IconButton(root, "Gear", ShellArt.IconGear, ShellArt.IconGear, new Vector2(-440, 850), 130);
        var gearAnim = GearAnimator(gearButton.Node);

        var setting = root.AddComponent(new Setting
        {
            block = block,
            block_2 = block2,
            setting_panel = panel,
            exit_panel = exitHolder,
            sfx_image = sfx.Node.GetComponent<Sprite>()!,
            song_image = song.Node.GetComponent<Sprite>()!,
            useScreenFader = useScreenFader,
            gear = gearButton,
            gearAnim = gearAnim,
            swipeInput = swipeInput,
        });

        gearButton.Clicked += setting.Execute_Setting;
        blockButton.Clicked += setting.Execute_Setting;
        sfx.Clicked += setting.OffOrOnSoundSfx;
        song.Clicked += setting.OffOrOnSoundSong;
        leave.Clicked += setting.Exit_2_In;
        frame.Buttons["yes"].Clicked += setting.Bale;
        frame.Buttons["no"].Clicked += setting.KHeir;

        root.AddComponent(new OnAttach(_ => MakePanelTweens(setting)));
        return setting;
    }

    // Tween "1" opens the drop panel from its closed place; tween "2" shrinks the leave prompt away.
    private static void MakePanelTweens(Setting setting)
    {
        var tweens = setting.Runtime?.Tweens;
        if (tweens is null) return;
        var panel = setting.setting_panel;
        // Move, scale and fade share the id "1", so they can be addressed as one opening. They
        // last 0.38, 0.3 and 0.2 seconds, and Pause keeps them from running as soon as they are
        // made.
        tweens.MoveLocal(panel, new Vector2(PanelX, PanelOpenY), 0.38f).From(new Vector2(PanelX, Setting.ClosedPanelY))
            .SetEase(Ease.OutBack).SetId("1").SetOwner(setting).Pause();
        tweens.Scale(panel, 1f, 0.3f).From(new Vector2(0.6f)).SetEase(Ease.OutBack).SetId("1").SetOwner(setting).Pause();
        tweens.Fade(panel, 1f, 0.2f).From(0f).SetId("1").SetOwner(setting).Pause();

        var exit = setting.exit_panel;
        // Ends with the prompt at scale 0, so its scale must be brought back before it can be seen
        // again.
        tweens.Scale(exit, 0f, 0.25f).From(Vector2.One).SetEase(Ease.InBack).SetId("2").SetOwner(setting).Pause();
    }

    private static Animator GearAnimator(Node gear)
    {
        var anim = gear.AddComponent<Animator>();
        anim.AddState("Scale", a =>
        {
            var tweens = a.Runtime?.Tweens;
            if (tweens is null) return;
            // The target is worked out from the rotation on entering the state, so turns add up: 0
            // goes to -90, the next to -180. The state's 0.45 seconds match this tween, the longer
            // of the two.
            tweens.Rotate(gear, gear.LocalRotation - 90f, 0.45f).SetEase(Ease.OutBack).SetOwner(a);
            tweens.Scale(gear, 1f, 0.3f).From(new Vector2(0.82f)).SetEase(Ease.OutBack).SetOwner(a);
        }, 0.45f, Animator.DefaultState);
        anim.AddTransition(Animator.DefaultState, "Scale", "scale");
        return anim;
    }
}
