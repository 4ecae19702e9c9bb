using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Online;
using Miravendol.Game.Platform;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Core;
using Miravendol.Game.Tests.Economy.Coins;
using Miravendol.Game.Tests.Online;
using Miravendol.Game.Tests.Support;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using MyketInAppBilling;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Tests.Economy.Rewarded;

/// <summary>
/// A headless game with a screen that carries the economy's dialogs (the home screen by default), a coin
/// counter, a network switch, a scripted advert network, a package manager, a link opener and a reminder
/// scheduler under the test's control. Dispose puts every process-wide piece back.
/// </summary>
internal sealed class EconomyWorld : IDisposable
{
    public const int Home = 1;
    public const int Level = 7;

    public EconomyWorld(int screen = Home, int seed = 12345)
    {
        Game = new GameHarness(seed);
        Adverts = new ScriptedAdverts(Game.Runtime);
        Services.Reachability = Network;
        Services.Adverts = Adverts;
        Services.InstalledApps = Apps;
        Services.Links = Apps;
        Services.Notifications = Reminders;
        Services.AdvertIds = new AdvertIds("", "zone-video", "");
        Log = new LogCapture();
        LoadScreen(screen);
    }

    public GameHarness Game { get; }
    public GameRuntime Runtime => Game.Runtime;
    public GameServices Services => Game.Services;
    public SwitchableReachability Network { get; } = new();
    public ScriptedAdverts Adverts { get; }
    public FakeApps Apps { get; } = new();
    public RecordingScheduler Reminders { get; } = new();
    public LogCapture Log { get; }
    public CurrencyBallance Counter { get; private set; } = null!;

    public DialogController Dialogs => DialogController.instance ?? throw new InvalidOperationException("no dialog controller");

    public IEnumerable<string> LogLines => Log.Lines.Select(l => l.Message);

    /// <summary>A screen with the sound player, a coin counter, the dialog layer and the economy's templates.</summary>
    public void LoadScreen(int buildNumber)
    {
        Game.Load(buildNumber, "Economy " + buildNumber, (root, _) =>
        {
            var screen = root.CreateChild("Screen");
            Sound_Seda.Create(screen);
            Counter = CoinCounterBuilder.Create(screen, buildNumber == Home ? new Vector2(330, 850) : new Vector2(-350, 885));
            var dialogs = DialogController.Create(screen);
            EconomyScreens.AddTo(dialogs, CoinTargets.Standard, withWheel: true);
        });
        Game.Step();
    }

    /// <summary>Opens a dialog of the screen and lets it start (and finish its opening animation).</summary>
    public T Open<T>(DialogType type, DialogShow show = DialogShow.REPLACE_CURRENT) where T : Dialog
    {
        Dialogs.ShowDialog(type, show);
        Game.StepSeconds(0.5);
        return (T)Dialogs.current!;
    }

    public T? Showing<T>() where T : Dialog => Dialogs.current as T;

    public void Click(RuntimeButton button)
    {
        button.Click();
        Game.Step();
    }

    public void Click(Node root, string path) => Click(Find(root, path).GetComponent<RuntimeButton>()
        ?? throw new InvalidOperationException(path + " is not a button"));

    public static Node Find(Node root, string path) => root.Find(path) ?? throw new InvalidOperationException("no " + path + " under " + root.Name);

    /// <summary>One frame with the back key, then one to settle.</summary>
    public void Back()
    {
        Game.Step(InputSnapshot.Back);
        Game.Step();
    }

    public void Seconds(double seconds) => Game.StepSeconds(seconds);

    /// <summary>Steps frames until web replies and queued answers are handled (for the backend's thread-pool replies).</summary>
    public void Settle(RecordingWebRequests? web = null)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        int quiet = 0;
        while (quiet < 3 && DateTime.UtcNow < deadline)
        {
            bool busy = (web?.InFlight ?? 0) > 0 || Runtime.MainThread.Count > 0;
            Game.Step();
            quiet = busy ? 0 : quiet + 1;
            if (busy) Thread.Sleep(1);
        }
    }

    public int Balance => CurrencyController.GetBalance();

    public void Dispose()
    {
        foreach (var root in Runtime.PersistentRoots.ToList()) root.Destroy();
        Game.Step();
        Log.Dispose();
        Game.Dispose();
        TablighVideo_GardonePanel._responseId = "";
        FreeCoins_Dialogue._responseId = "";
        Download_CafeBazar.isRateDialogue = false;
    }
}
