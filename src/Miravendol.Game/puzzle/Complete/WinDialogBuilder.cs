/*
 * Assembles the node tree of the level-complete window in code and hands the dialog component
 * references to the nodes it drives later. Build first makes the window frame, then fills its
 * content, hooks the clicks to dialog methods, and adds the wait and reward panels and the flying
 * prize labels hidden. Template wraps Build in a factory, so the coin counter is looked up when a
 * dialog is made, not when the template is. Nothing is animated here: the two animators only
 * register a "Show" state that waits for a "show" trigger.
 */
using System.Numerics;
using Miravendol.Game.Economy;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Tweens;
using ShellUi = Miravendol.Game.Shell.Ui;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// Builds the level-complete window: stars over the title ribbon, the level number on a gilded medal, the
/// first-finish reward, the video button, the Next button, and the wait and reward panels of the video.
/// </summary>
public static class WinDialogBuilder
{
    public const string Title = "آفرین!";
    public const string LevelCaption = "مرحله";
    public const string NextCaption = "ادامه";
    public const string VideoCaption = "ویدیو ببین";
    public const string WaitText = "لطفاً صبر کن…";
    /// <summary>
    /// Composed at run time because a const cannot hold the result of a method call; the amount
    /// follows WinDialog.AdvertPrize, so the text needs no edit when the prize changes.
    /// </summary>
    public static readonly string RewardText = "تبریک! " + PersianDigits.Number(WinDialog.AdvertPrize) + " سکه گرفتی";
    public const string OkCaption = "باشه";

    private static readonly Color4 Gold = Color4.FromBytes(0xFF, 0xD8, 0x5E);
    private static readonly Color4 Amber = Color4.FromBytes(0xC8, 0x6A, 0x10);
    private static readonly Color4 Ink = Color4.FromBytes(0x4A, 0x26, 0x10);

    /// <summary>The window as a dialog template; <paramref name="coinTarget"/> is where the coins land (canvas position).</summary>
    public static DialogTemplate Template(Vector2 coinTarget, Func<Node?>? coinCounter = null) =>
        () => Build(coinTarget, coinCounter?.Invoke()).Dialog;

    public static DialogWindow<WinDialog> Build(Vector2 coinTarget, Node? coinCounter = null)
    {
        var window = new DialogWindowBuilder("WinDialog").WithTitle(Title).WithSize(900, 1120).WithCloseButton(false)
            .WithButton("next", NextCaption, DialogButtonStyle.Primary).Build<WinDialog>();
        var dialog = window.Dialog;
        var panel = window.Panel;
        var content = window.Content;
        dialog.coinCounter = coinCounter;

        // Three stars pop over the ribbon; the ribbon's title swells with them.
        var stars = panel.CreateChild("Stars");
        // 560 is half of the 1120 height given to WithSize, which puts the group 120 above the
        // panel's top edge. A new window height needs a new value here.
        stars.LocalPosition = new Vector2(0, 560 + 120);
        var starNodes = new[]
        {
            ShellUi.Image(stars, "Star1", "ui/star", new Vector2(-170, -30), new Vector2(120, 120)),
            ShellUi.Image(stars, "Star2", "ui/star", new Vector2(0, 10), new Vector2(160, 160)),
            ShellUi.Image(stars, "Star3", "ui/star", new Vector2(170, -30), new Vector2(120, 120)),
        };
        foreach (var s in starNodes)
        {
            s.GetComponent<Sprite>()!.Tint = Gold;
            s.LocalScale = Vector2.Zero;
        }
        dialog.titleAnim = StarsAnimator(stars, starNodes);
        // The pulse scales the title's parent, so whatever hangs under that node swells with the
        // text. Without a title node or parent, titleAnim2 is not assigned here.
        if (window.Title?.Node.Parent is { } titleHolder) dialog.titleAnim2 = PulseAnimator(titleHolder);

        // The level number on its medal.
        var rays = ShellUi.Image(content, "Rays", PlayArt.WinRays, new Vector2(0, 215), new Vector2(460, 460));
        rays.AddComponent<Spinner>().DegreesPerSecond = 12f;
        rays.Alpha = 0.8f;
        ShellUi.Image(content, "Medal", PlayArt.WinMedal, new Vector2(0, 215), new Vector2(300, 300));
        ShellUi.Text(content, "Caption", LevelCaption, ShellUi.BoldFont, 40, Ink, new Vector2(0, 290), new Vector2(240, 60));
        // Starts empty; the level number has to be written through dialog.level_number after the
        // build.
        dialog.level_number = ShellUi.Text(content, "LevelNumber", "", ShellUi.TitleFont, 104, Ink, new Vector2(0, 195), new Vector2(260, 140));
        dialog.level_number.RightToLeft = false;

        // First-finish reward: "+۹" with a coin; the flying copy starts from here.
        var prize = PrizeLabel(content, "PrizeFirst", "+" + PersianDigits.Number(WinDialog.FirstFinishPrize), new Vector2(0, -10), 64);
        dialog.prizeNumberFirstTxt = prize;
        var begin = content.CreateChild("beginPoint");
        // Same position as the prize label above; move the two together or the flight will start
        // beside the number.
        begin.LocalPosition = new Vector2(0, -10);
        dialog.beginPoint = begin;

        // Hangs from the window root, not the panel, and has its own sort order above the dialog
        // layer, so flying labels can leave the panel and still draw over it.
        var flyLayer = window.Root.CreateChild("Flights");
        flyLayer.SortOrder = DialogController.Layer + 20;
        dialog.prizeNumber = FlyingLabel(flyLayer, "prizeNumber", WinDialog.FirstFinishPrize, Vector2.Zero);
        var end = window.Root.CreateChild("endPoint");
        // Used as a local position under the root, so it matches the canvas position only while
        // the root sits unscaled at the canvas origin.
        end.LocalPosition = coinTarget;
        dialog.endPoint = end;

        // The video button.
        var video = ShellUi.Button(content, "tabligh", ShellArt.ButtonOrange, ShellArt.ButtonOrangePressed, new Vector2(0, -190),
            new Vector2(560, 140), null);
        ShellUi.Image(video.Node, "Icon", PlayArt.WinVideo, new Vector2(190, 4), new Vector2(96, 96));
        ShellUi.ShadowedText(video.Node, "Caption", VideoCaption, ShellUi.BoldFont, 46, ShellColors.Cream, new Vector2(20, 8), new Vector2(300, 100));
        var videoPrize = ShellUi.Text(video.Node, "Prize", "+" + PersianDigits.Number(WinDialog.AdvertPrize), ShellUi.TitleFont, 44, ShellColors.Cream, new Vector2(-150, 8), new Vector2(110, 90));
        videoPrize.RightToLeft = false;
        ShellUi.Image(video.Node, "Coin", ShellArt.Coin, new Vector2(-215, 8), new Vector2(58, 58));
        video.Clicked += dialog.TablighClick;
        dialog.tabligh = video.Node;
        // The key must equal the one passed to WithButton above.
        window.Button("next").Clicked += dialog.NextClick;

        dialog.panel_Tabligh = WaitPanel(panel);
        var (reward, ok) = RewardPanel(panel);
        dialog.panel_Padash_Tabligh = reward;
        ok.Clicked += dialog.Bashe_Button;
        // It takes off from the reward panel's coin.
        dialog.EnergyCoinFly = FlyingLabel(flyLayer, "EnergyCoinFly", WinDialog.AdvertPrize, new Vector2(0, 105));
        return window;
    }

    /// <summary>
    /// The text is centred on the node while the coin covers x from -131 to -53, so a text wider
    /// than about 106 units runs into the coin.
    /// </summary>
    private static Label PrizeLabel(Node parent, string name, string text, Vector2 position, float size)
    {
        var node = parent.CreateChild(name);
        node.LocalPosition = position;
        node.Size = new Vector2(260, 100);
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.Font = ShellUi.TitleFont;
        label.FontSize = size;
        label.Color = Amber;
        label.RightToLeft = false;
        label.HorizontalAlign = HorizontalAlign.Center;
        ShellUi.Image(node, "Coin", ShellArt.Coin, new Vector2(-92, 2), new Vector2(78, 78));
        return label;
    }

    // Hidden until its flight starts; it draws with the dialog's flights, above the window.
    private static Node FlyingLabel(Node layer, string name, int amount, Vector2 position)
    {
        var node = CoinFlyTextBuilder.Create(layer, position, amount, name);
        node.SortOrder = 0;
        node.SetActive(false);
        return node;
    }

    /// <summary>
    /// Star i waits 0.12 * i seconds and grows for 0.45, so three stars start at 0, 0.12 and 0.24
    /// and the last settles at 0.69 seconds.
    /// </summary>
    private static Animator StarsAnimator(Node stars, Node[] each)
    {
        var anim = stars.AddComponent<Animator>();
        anim.AddState("Show", a =>
        {
            for (int i = 0; i < each.Length; i++)
            {
                // Reset on entry, so a star stays invisible through its delay. With no runtime
                // there is no tween and the stars remain at zero scale.
                each[i].LocalScale = Vector2.Zero;
                a.Runtime?.Tweens.Scale(each[i], 1f, 0.45f).SetDelay(0.12f * i).SetEase(Ease.OutBack).SetOwner(a);
            }
        });
        anim.AddTransition(Animator.DefaultState, "Show", "show");
        return anim;
    }

    private static Animator PulseAnimator(Node node)
    {
        var anim = node.AddComponent<Animator>();
        // Two yoyo loops of 0.22 seconds go up to 1.12 and back, 0.44 in total. An odd loop count
        // would leave the title enlarged.
        anim.AddState("Show", a =>
            a.Runtime?.Tweens.Scale(node, 1.12f, 0.22f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo).SetOwner(a));
        anim.AddTransition(Animator.DefaultState, "Show", "show");
        return anim;
    }

    private static Node WaitPanel(Node panel)
    {
        // Leaves a margin of 20 on each side: a 900 by 1120 panel gets an 860 by 1080 cover.
        var wait = ShellUi.Rect(panel, "panel_Tabligh", new Color4(0.12f, 0.06f, 0.03f, 0.82f), Vector2.Zero, panel.Size - new Vector2(40, 40));
        // Keeps touches from reaching the Next and video buttons beneath while the panel is up.
        wait.AddComponent<TouchBlocker>();
        var spinner = ShellUi.Image(wait, "Spinner", "ui/star", new Vector2(0, 70), new Vector2(130, 130));
        spinner.GetComponent<Sprite>()!.Tint = Gold;
        spinner.AddComponent<Spinner>();
        ShellUi.Text(wait, "Text", WaitText, ShellUi.BoldFont, 52, ShellColors.Cream, new Vector2(0, -80), new Vector2(700, 100));
        wait.SetActive(false);
        return wait;
    }

    private static (Node Panel, Button Ok) RewardPanel(Node panel)
    {
        // One holder carries both the dim cover and the frame, so a single SetActive shows or
        // hides them together.
        var holder = panel.CreateChild("panel_Padash_Tabligh");
        holder.Size = panel.Size;
        ShellUi.Rect(holder, "Dim", new Color4(0.12f, 0.06f, 0.03f, 0.55f), Vector2.Zero, panel.Size - new Vector2(40, 40))
            .AddComponent<TouchBlocker>();
        var frame = new DialogWindowBuilder("RewardFrame").WithTitle("جایزه").WithMessage(RewardText, 50).WithSize(760, 620)
            .WithCloseButton(false).WithButton("ok", OkCaption, DialogButtonStyle.Primary).BuildFrame(holder);
        frame.Panel.LocalPosition = new Vector2(0, -40);
        if (frame.Message is { } message) message.Node.LocalPosition = new Vector2(0, -30);
        ShellUi.Image(frame.Content, "Coins", ShellArt.Coin, new Vector2(0, 90), new Vector2(110, 110));
        holder.SetActive(false);
        // The button is returned with the panel because its handler belongs to the dialog, which
        // this method does not receive.
        return (holder, frame.Buttons["ok"]);
    }
}
