/*
 * Assembles the wheel dialog's node tree and joins its parts by plain field assignment. Build
 * makes the window and visuals first, then adds FortuneWheelManager to the wheel's root and
 * Gardone_SFX to the pointer, and last hands the dialog its references. A click on the spin button
 * goes to the manager; the pointer instead watches the pegs through Gardone_SFX, which plays the
 * two clips that PointerAnimator registers.
 */
using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Economy;

/// <summary>Builds the fortune wheel's dialog: the wheel, its pointer, the spin button, the prize burst and flight, the coin panel and a toast.</summary>
public static class GardoneDialogBuilder
{
    public const string Title = "گردونه شانس";
    public const string Subtitle = "هر روز یک چرخش رایگان!";
    public const string SpinCaption = "بچرخون!";

    /// <summary>
    /// Wheel, pointer, burst and flying prize text are all placed from this point, so they move
    /// together; the subtitle and spin button have fixed positions and do not follow.
    /// </summary>
    public static readonly Vector2 WheelCentre = new(0, 40);

    /// <summary>
    /// Hands out a factory, not a dialog: each call runs Build again and yields a new dialog for
    /// the same targets.
    /// </summary>
    public static DialogTemplate Template(CoinTargets targets) => () => Build(targets).Dialog;

    public static DialogWindow<GardoneDialog> Build(CoinTargets targets)
    {
        var window = new DialogWindowBuilder("GardoneDialog").WithTitle(Title).WithSize(1010, 1300).Build<GardoneDialog>();
        var dialog = window.Dialog;
        var panel = window.Panel;

        Ui.ShadowedText(panel, "Subtitle", Subtitle, Ui.BoldFont, 46, ShellColors.InkSoft, new Vector2(0, 505), new Vector2(860, 80));
        var (wheelRoot, circle) = FortuneWheelBuilder.Build(panel, WheelCentre);

        // The pointer's tip rests on the rim, above the top prize rather than over it.
        var pointer = Ui.Image(panel, "Pointer", EconomyArt.Pointer, WheelCentre + new Vector2(0, FortuneWheelBuilder.Radius + 24), new Vector2(104, 140));
        pointer.Pivot = new Vector2(0.5f, 0.8f);
        var arrow = PointerAnimator(pointer);

        var spin = Ui.Button(panel, "charkhesh_Btn", ShellArt.ButtonGreen, ShellArt.ButtonGreenPressed, new Vector2(0, -475), new Vector2(460, 150), SpinCaption, 60);

        var burst = panel.CreateChild("Prize Burst");
        burst.LocalPosition = WheelCentre + new Vector2(0, FortuneWheelBuilder.Radius);
        var particle = burst.AddComponent<ParticleEmitter>();
        particle.Image = EconomyArt.Spark;
        // 120 sparks a second for 0.6 s makes about 72, which stays under the cap of 90 below;
        // raise the cap along with the rate or duration.
        particle.Rate = 120f;
        particle.Duration = 0.6f;
        particle.MaxParticles = 90;
        particle.LifeMin = 0.6f;
        particle.LifeMax = 1.2f;
        particle.SpeedMin = 260f;
        particle.SpeedMax = 620f;
        particle.Gravity = new Vector2(0, -700);
        particle.StartSize = 34f;
        particle.EndSize = 6f;
        particle.StartColor = ShellColors.Gold;
        particle.EndColor = Color4.FromBytes(0xFF, 0x8A, 0x3A, 0);
        particle.Spin = 240f;

        var fly = CoinFlyTextBuilder.Create(panel, WheelCentre + new Vector2(0, FortuneWheelBuilder.Radius + 40), 0, "EnergyCoinFly1");
        // Out of sight until a prize sends it flying.
        fly.SetActive(false);
        var coins = DialogCoinPanelBuilder.Create(window.Root, CoinPanelRule.HomeScreenOnly, CoinPanelRule.HomeScreenOnly);
        var homeTarget = EconomyUi.Marker(window.Root, "shop_Tabligh_StartScene", targets.Home);
        var toast = ToastBuilder.Create(window.Root, new Vector2(0, -420));

        var manager = wheelRoot.AddComponent<FortuneWheelManager>();
        manager.TurnButton = spin.Node;
        manager.Circle = circle;
        manager.particle = particle;
        manager.EnergyCoinFly1 = fly;
        manager.shop_Tabligh_StartScene = homeTarget;
        manager.toast = toast.Node;
        manager.toastMessage = toast;
        spin.Clicked += manager.TurnWheel;

        var sfx = pointer.AddComponent<Gardone_SFX>();
        sfx.animArrow = arrow;
        // Gardone_SFX searches this node's descendants for tagged pegs; left null, there would be
        // no ticks and no flicks.
        sfx.wheel = wheelRoot;
        // Must be the node the manager holds as TurnButton: while it is active, a passing peg only
        // resets the tick timing and plays no clip.
        sfx.spinButton = spin.Node;

        dialog.charkhesh_Btn = spin.Node;
        dialog.energyShow = coins;
        // IsSpinning reads the manager through this field; without it the dialog would count as
        // idle and could be closed in mid-spin.
        dialog.wheel = manager;
        return window;
    }

    // The pointer flicks against each peg: a slow nod, or a quick one while the wheel is at full speed.
    private static Animator PointerAnimator(Node pointer)
    {
        var anim = pointer.AddComponent<Animator>();
        // The clip's length equals its tween's, so the state lasts just as long as the pointer
        // takes to swing back.
        anim.AddState(Gardone_SFX.SlowClip, a => Flick(a, pointer, 0.22f), 0.22f, Animator.DefaultState);
        anim.AddState(Gardone_SFX.FastClip, a => Flick(a, pointer, 0.1f), 0.1f, Animator.DefaultState);
        return anim;
    }

    /// <summary>
    /// Jumps the pointer to 14 degrees and eases it back to 0 over the given seconds; without a
    /// runtime it leaves the rotation untouched.
    /// </summary>
    private static void Flick(Animator animator, Node pointer, float seconds)
    {
        var tweens = animator.Runtime?.Tweens;
        if (tweens is null) return;
        pointer.LocalRotation = 14f;
        tweens.Rotate(pointer, 0f, seconds).SetEase(Ease.OutQuad).SetOwner(animator);
    }
}
