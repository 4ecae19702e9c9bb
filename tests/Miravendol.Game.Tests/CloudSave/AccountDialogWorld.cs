using Miravendol.Game.Core;
using Miravendol.Game.Online;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Core;
using Miravendol.Game.Tests.Online;
using Miravendol.Game.Tests.Support;

namespace Miravendol.Game.Tests.CloudSave;

/// <summary>A screen with the account dialog open over a fake store account, recording every toast it shows.</summary>
internal sealed class AccountDialogWorld : IDisposable
{
    public AccountDialogWorld()
    {
        Game.Services.StoreAccount = Account;
        Game.Services.Reachability = Network;
        Game.Load(4600, "CloudSaveTest", (root, _) =>
            DialogController.Create(root).SetTemplate(DialogType.Account, LoginStorageExampleBuilder.Template));
        DialogController.instance!.ShowDialog(DialogType.Account);
        Game.Step(2);
        Dialog = Assert.IsType<LoginStorageExample>(DialogController.instance.current);
        Dialog.toastPanel!.MessageShown += Toasts.Add;
    }

    public GameHarness Game { get; } = new();
    public FakeStoreAccount Account { get; } = new();
    public SwitchableReachability Network { get; } = new();
    public LoginStorageExample Dialog { get; }

    /// <summary>Every toast in the order it appeared.</summary>
    public List<string> Toasts { get; } = [];

    /// <summary>Stores a device's progress the way play would have left it.</summary>
    public void SetDevice(int world, int level, int coins) => InFrame(() =>
    {
        Prefs.unlockedWorld = world;
        Prefs.unlockedLevel = level;
        CurrencyController.SetBalance(coins);
    });

    public void InFrame(Action action)
    {
        Game.Runtime.MainThread.Post(action);
        Game.Step();
    }

    /// <summary>Presses a button through the runtime, as a click would.</summary>
    public void Press(Miravendol.Runtime.Input.Button button) => InFrame(button.Click);

    public bool Shown(Miravendol.Runtime.Core.Node? node) => node is { ActiveSelf: true };

    public void Dispose() => Game.Dispose();
}
