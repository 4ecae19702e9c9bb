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

    /// <summary>The caption a player reads on <paramref name="button"/>.</summary>
    public static string Caption(Miravendol.Runtime.Input.Button button) =>
        button.Node.Find("Caption")!.GetComponentInChildren<Miravendol.Runtime.Rendering.Label>(includeInactive: true)!.Text;

    /// <summary>The dialog as a signed-in player sees it: the account named, save, restore and sign out on offer.</summary>
    public void AssertSignedInOffers()
    {
        Assert.True(Shown(Dialog.logIn));
        Assert.Equal(Account.AccountName, Dialog.accountName!.Text);
        Assert.True(Shown(Dialog.Btn_SignIn!.Node) && Dialog.Btn_SignIn.Interactable);
        Assert.Equal(LoginStorageExampleBuilder.SaveCaption, Caption(Dialog.Btn_SignIn));
        Assert.True(Shown(Dialog.Btn_Restore!.Node) && Dialog.Btn_Restore.Interactable);
        Assert.True(Shown(Dialog.Btn_SignOut!.Node) && Dialog.Btn_SignOut.IsLive);
    }

    public void Dispose() => Game.Dispose();
}
