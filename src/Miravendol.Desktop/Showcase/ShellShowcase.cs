/*
 * Registers five demo screens with the runtime, each a name and number paired with a build method
 * that receives the screen's root node. The build methods first call one shared helper for the
 * background, title, coin counter, sound player, leaves and dialog layer, then add what they
 * demonstrate. Anything that happens later, by delay or by key, goes through a small component
 * attached to the root, which runs its script once the component starts. The screens hold no state
 * of their own here; they reach sound and leaves through static instances and the coin balance
 * through a static controller.
 */
using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Desktop.Showcase;

/// <summary>
/// Screens that show the app shell on its own, for reviewers and smoke runs: the settings dialog over the
/// home screen, a yes/no prompt with its coin panel and a reward flight, the Persian name box with the
/// on-screen keyboard and a toast, the leaves overlay (Enter covers, the next screen uncovers), and the
/// letter tones played one after another. Each screen brings a sound player, a dialog layer and the leaves
/// (the overlay keeps only the first).
/// </summary>
public static class ShellShowcase
{
    /// <summary>
    /// These names are the keys the registration check looks up, so each must stay distinct: a
    /// second screen under a taken name would be skipped without an error.
    /// </summary>
    public const string Dialog = "ShellDialog";
    public const string Prompt = "ShellPrompt";
    public const string Input = "ShellInput";
    public const string Leaves = "ShellLeaves";
    public const string Sound = "ShellSound";

    /// <summary>
    /// Returns the settings dialog's screen name, whether or not this call was the one that
    /// registered it.
    /// </summary>
    public static string Register(GameRuntime runtime)
    {
        Add(runtime, 910, Dialog, BuildDialog);
        Add(runtime, 911, Prompt, BuildPrompt);
        Add(runtime, 912, Input, BuildInput);
        Add(runtime, 913, Leaves, BuildLeaves);
        Add(runtime, 914, Sound, BuildSound);
        return Dialog;
    }

    private static void Add(GameRuntime runtime, int number, string name, Action<Node, GameRuntime> build)
    {
        // Checking first makes a repeated call harmless; the builder registered earlier under that
        // name stays in place.
        if (!runtime.Screens.IsRegistered(name)) runtime.Screens.Register(number, name, build);
    }

    /// <summary>
    /// Returns the controller so that a caller can give it templates; screens that open no dialog
    /// ignore the result.
    /// </summary>
    private static DialogController Common(Node root, string background)
    {
        Ui.Image(root, "Background", background, Vector2.Zero, Canvas.ReferenceSize);
        Sound_Seda.Create(root);
        LeavesOverlayBuilder.Create(root);
        var title = Ui.ShadowedText(root, "Title", "میراوندول", Ui.TitleFont, 92, ShellColors.Cream, new Vector2(170, 850), new Vector2(600, 140));
        _ = title;
        CoinCounterBuilder.Create(root, new Vector2(-330, 850));
        var controller = DialogController.Create(root);
        DialogOverlay.Create(controller);
        return controller;
    }

    private static void BuildDialog(Node root, GameRuntime runtime)
    {
        var controller = Common(root, "bg/home");
        // The template is set while the screen is built, ahead of the delayed ShowDialog that asks
        // for this type.
        controller.SetTemplate(DialogType.Setting, SettingDialogueBuilder.Template);
        root.AddComponent(new Director(d => d.After(0.2f, () => controller.ShowDialog(DialogType.Setting))));
    }

    private static void BuildPrompt(Node root, GameRuntime runtime)
    {
        var controller = Common(root, "bg/world3");
        controller.SetTemplate(DialogType.RateGame, () =>
        {
            // The 45 coins in this message are repeated in the fly text and in both balance
            // changes below, so a new amount has to be changed in all of them.
            var w = DialogWindows.YesNo<YesNoDialog>("RateGame", "امتیاز به بازی",
                "اگر از میراوندول لذت می‌بری، به آن پنج ستاره بده و ۴۵ سکه هدیه بگیر!", "امتیاز می‌دهم", "بعداً");
            // Centres sit 110 apart at x = -220, -110, 0, 110 and 220, so the row of five is
            // centred on 0.
            for (int i = 0; i < 5; i++)
                Ui.Image(w.Content, "Star" + i, "ui/star", new Vector2(-220 + i * 110, -150), new Vector2(96, 96));
            var panel = DialogCoinPanelBuilder.Create(w.Root, CoinPanelRule.EveryScreen, CoinPanelRule.EveryScreen, new Vector2(-330, 850));
            var fly = CoinFlyTextBuilder.Create(w.Panel, new Vector2(0, -40), 45);
            w.Dialog.onDialogOpened += _ => panel.DialogOpened();
            w.Dialog.onYesClick = () =>
            {
                CurrencyController.SetBalance(CurrencyController.GetBalance() + 45);
                CoinFlight.Fly(panel, fly, panel.panel.Find("Energy_icon")!, CoinFlightPlan.RatingReward);
            };
            return w.Dialog;
        });
        root.AddComponent(new Director(d =>
        {
            d.After(0.2f, () => controller.ShowDialog(DialogType.RateGame));
            // Keep the prompt open and fly the reward from its middle to the panel's counter.
            d.After(1.4f, () =>
            {
                // Runs 1.2 s after the prompt was asked for; if another dialog or none is current
                // by then, the reward is skipped and the balance stays as it is.
                if (controller.current is not YesNoDialog prompt) return;
                // The panel and fly text are locals of the template, so they are found again by
                // node name; renaming either node in its builder breaks these lookups.
                var panel = prompt.Node.Find("EnergyShow")!.GetComponent<DialogCoinPanel>()!;
                var fly = prompt.Node.Find("Panel/EnergyFlyText")!;
                CurrencyController.SetBalance(CurrencyController.GetBalance() + 45);
                CoinFlight.Fly(panel, fly, panel.panel.Find("Energy_icon")!, CoinFlightPlan.RatingReward);
            });
        }));
    }

    private static void BuildInput(Node root, GameRuntime runtime)
    {
        Common(root, "bg/world5");
        var card = new DialogWindowBuilder("NameCard").WithTitle("نام تو").WithSize(920, 560).WithCloseButton(false)
            .WithMessage("نامی که در جدول امتیازها دیده می‌شود", 40)
            .WithButton("ok", "ثبت نام", DialogButtonStyle.Primary).BuildFrame(root.CreateChild("NameCard"));
        // Shifts the whole card by moving the panel's parent, away from the keyboard placed at y =
        // -640.
        card.Panel.Parent!.LocalPosition = new Vector2(0, 330);
        card.Message!.Node.LocalPosition = new Vector2(0, 105);
        var toast = ToastBuilder.Create(root, new Vector2(0, -120));
        PersianInputBuilder.Create(card.Content, "NameField", new Vector2(0, -40), 760, toast, "نامت را بنویس");
        // The field must exist before this lookup, and the name has to match the one passed to the
        // input builder; the keyboard is then tied to this field.
        var field = card.Content.Find("NameField")!.GetComponent<TextField>()!;
        PersianKeyboardBuilder.Create(root, new Vector2(0, -640), field);
    }

    private static void BuildLeaves(Node root, GameRuntime runtime)
    {
        Common(root, "bg/world1");
        var frame = new DialogWindowBuilder("Note").WithTitle("سفر ادامه دارد").WithSize(880, 520).WithCloseButton(false)
            .WithMessage("برگ‌ها پیش از رفتن به صفحهٔ بعد روی صفحه را می‌پوشانند.", 46).BuildFrame(root.CreateChild("Note"));
        _ = frame;
        // With no leaves instance the key press does nothing.
        root.AddComponent(new Director(d => d.OnKey(Key.Enter, () => Loading_leaves.instance?.FadeOutLeaves())));
    }

    private static void BuildSound(Node root, GameRuntime runtime)
    {
        Common(root, "bg/world2");
        root.AddComponent(new Director(d =>
        {
            // The letter tones of a seven-letter swipe, then a match.
            for (int i = 0; i < 7; i++)
            {
                // A fresh local per pass gives each delayed action its own tone; capturing i
                // itself would leave all seven with its final value, 7.
                var word = (Sound_Seda.Words)i;
                d.After(0.3f + 0.35f * i, () => Sound_Seda.instance?.PlayWordSound(word));
            }
            // The tones start at 0.3 s and end with the seventh at 2.4 s, so this one plays at
            // 2.95 s.
            d.After(0.3f + 0.35f * 7 + 0.2f, () => Sound_Seda.instance?.Play(Sound_Seda.Others.Match_Origin, 1f));
        }));
    }

    /// <summary>Runs the showcase's timed and key-driven steps.</summary>
    private sealed class Director(Action<Director> script) : Component
    {
        /// <summary>
        /// Several actions may share a key; they run in the order they were added.
        /// </summary>
        private readonly List<(Key Key, Action Action)> _keys = new();

        public void After(float seconds, Action action) => Timer.Schedule(this, seconds, action);

        public void OnKey(Key key, Action action) => _keys.Add((key, action));

        /// <summary>
        /// The script is held until the component starts, so its delays count from then and not
        /// from when the screen was built.
        /// </summary>
        protected override void OnStarted() => script(this);

        protected override void OnUpdate(float dt)
        {
            // An action must not call OnKey, since adding to the list during this loop makes the
            // enumeration throw.
            foreach (var (key, action) in _keys)
                if (Runtime!.Input.WasPressed(key)) action();
        }
    }
}
