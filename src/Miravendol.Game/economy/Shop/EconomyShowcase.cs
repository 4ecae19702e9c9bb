using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Economy;

/// <summary>
/// Screens that show the economy on its own, for reviewers and smoke runs until the home screen carries it:
/// the fortune wheel that starts spinning by itself, the shop, the coin-for-video offer that plays a video at
/// once, free coins and the rating prompt. Each is a home-like screen with a coin counter and a dialog layer.
/// </summary>
public static class EconomyShowcase
{
    public const string Wheel = "EconomyWheel";
    public const string Shop = "EconomyShop";
    public const string Video = "EconomyVideo";
    public const string FreeCoins = "EconomyFreeCoins";
    public const string Rate = "EconomyRate";

    /// <summary>The coin targets of these screens: their counter stands where the home screen's does.</summary>
    public static readonly CoinTargets Targets = new(new Vector2(205, 852), new Vector2(205, 852));

    public static string Register(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Add(runtime, 920, Wheel, (dialogs, steps) => steps
            .At(0.2f, () => dialogs.ShowDialog(DialogType.Gardone))
            .At(1.2f, () => GardoneDialog.instance?.wheel?.TurnWheel()));
        Add(runtime, 921, Shop, (dialogs, steps) => steps.At(0.2f, () => dialogs.ShowDialog(DialogType.Shop)));
        Add(runtime, 922, Video, (dialogs, steps) => steps
            .At(0.2f, () =>
            {
                if (!CPlayerPrefs.HasKey(TablighShopCounter.CounterKey)) CPlayerPrefs.SetInt(TablighShopCounter.CounterKey, 3);
                dialogs.ShowDialog(DialogType.ShopTabligh);
            })
            .At(1.2f, () => (dialogs.current as TablighVideo_GardonePanel)?.OnYesClick()));
        Add(runtime, 923, FreeCoins, (dialogs, steps) => steps.At(0.2f, () => dialogs.ShowDialog(DialogType.FreeCoins_Dialogue)));
        Add(runtime, 924, Rate, (dialogs, steps) => steps.At(0.2f, () => dialogs.ShowDialog(DialogType.RateGame)));
        return Wheel;
    }

    private static void Add(GameRuntime runtime, int number, string name, Action<DialogController, ShowcaseSteps> script)
    {
        if (runtime.Screens.IsRegistered(name) || runtime.Screens.IsRegistered(number)) return;
        runtime.Screens.Register(number, name, (root, _) =>
        {
            var screen = root.CreateChild(name);
            screen.Size = Canvas.ReferenceSize;
            Ui.Image(screen, "Background", "bg/home", Vector2.Zero, Canvas.ReferenceSize);
            Sound_Seda.Create(screen);
            Ui.ShadowedText(screen, "Title", "میراوندول", Ui.TitleFont, 92, ShellColors.Cream, new Vector2(-170, 850), new Vector2(600, 140));
            CoinCounterBuilder.Create(screen, new Vector2(330, 850));
            var dialogs = DialogController.Create(screen);
            DialogOverlay.Create(dialogs);
            EconomyScreens.AddTo(dialogs, Targets, withWheel: true);
            script(dialogs, screen.AddComponent<ShowcaseSteps>());
        });
    }
}
