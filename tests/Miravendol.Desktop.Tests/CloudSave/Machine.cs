using System.Diagnostics;
using Miravendol.Desktop.Platform;
using Miravendol.Desktop.Platform.Accounts;
using Miravendol.Game;
using Miravendol.Game.Core;
using Miravendol.Game.Online;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Timing;

namespace Miravendol.Desktop.Tests.CloudSave;

/// <summary>
/// One player's computer: its own preference files in its own folder, a running game with the desktop's
/// games service pointed at a shared server, and a screen with the account dialog. Only one machine runs
/// at a time (the preference stores are process-wide); disposing it flushes and closes its files.
/// </summary>
internal sealed class Machine : IDisposable
{
    public const float Frame = 1f / 60f;
    public const string ProtectionKey = "Vq9TUeHtVtlqnszSIyuUqZGB1LeJqJxhPNh3biTxbJ8=";

    private readonly PrefsFiles _files;

    public Machine(string folder, Uri server)
    {
        Folder = folder;
        Runtime = new GameRuntime(new ManualClock(new DateTime(2026, 12, 24, 20, 0, 0, DateTimeKind.Utc)), new SystemRandom(7));
        // The test reads this machine's stores and state between frames, until it starts the next machine.
        Runtime.MakeCurrent();
        _files = PrefsFiles.Open(new StoreSettings { ProtectionKey = ProtectionKey, DataFolder = folder });
        Services = new GameServices().AttachTo(Runtime);
        Services.Reachability = new DesktopReachability(offline: false, backendIsLocal: true);
        Account = new ServerStoreAccount(Runtime, new AccountClient(() => Task.FromResult<Uri?>(server)));
        Services.StoreAccount = Account;
        Runtime.Screens.Register(4700, "CloudSaveMachine", (root, _) =>
            DialogController.Create(root).SetTemplate(DialogType.Account, LoginStorageExampleBuilder.Template));
        Runtime.Screens.Load(4700);
        Step(2);
    }

    public string Folder { get; }
    public GameRuntime Runtime { get; }
    public GameServices Services { get; }
    public ServerStoreAccount Account { get; }

    public LoginStorageExample OpenAccountDialog()
    {
        DialogController.instance!.ShowDialog(DialogType.Account);
        Step(2);
        return Assert.IsType<LoginStorageExample>(DialogController.instance.current);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    public void InFrame(Action action)
    {
        Runtime.MainThread.Post(action);
        Step();
    }

    public void Type(string text) => Runtime.Step(Frame, new InputSnapshot(default, typedText: text));

    public void Press(Key key) => Runtime.Step(Frame, new InputSnapshot(default, keysPressed: [key]));

    /// <summary>Steps frames until <paramref name="done"/> holds; the server answers on real time.</summary>
    public void StepUntil(Func<bool> done, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(20)) throw new TimeoutException("Still waiting for " + what);
            Step();
            Thread.Sleep(5);
        }
    }

    /// <summary>Types a name and password into the open sign-in window and presses "create account" or "sign in".</summary>
    public void SignInWith(string name, string password, bool create)
    {
        var window = Account.Window ?? throw new InvalidOperationException("No sign-in window is open");
        Assert.True(window.NameField.IsFocused);
        Type(name);
        Press(Key.Tab);
        Type(password);
        Assert.Equal((name, password), (window.NameField.Text, window.PasswordField.Text));
        Assert.Equal(new string('•', password.Length), window.PasswordField.Display!.Text);
        InFrame((create ? window.CreateButton : window.SignInButton).Click);
    }

    /// <summary>Opens the account dialog, presses its sign-in button and signs in (or creates the account) in the window.</summary>
    public LoginStorageExample SignInFromTheDialog(string name, string password, bool create)
    {
        var dialog = OpenAccountDialog();
        InFrame(dialog.Btn_SignIn!.Click);
        SignInWith(name, password, create);
        StepUntil(() => Account.Window is null, "the sign-in of " + name);
        return dialog;
    }

    public void Dispose()
    {
        foreach (var root in Runtime.PersistentRoots.ToList()) root.Destroy();
        Step();
        Account.WhenWritten.Wait(TimeSpan.FromSeconds(10));
        Account.Dispose();
        _files.Dispose();
    }
}
