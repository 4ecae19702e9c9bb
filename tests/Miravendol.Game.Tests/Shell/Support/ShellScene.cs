using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Core;
using Miravendol.Game.Tests.Support;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Tests.Shell.Support;

/// <summary>
/// A headless game with a recording audio device and a screen built like the game's screens are: a sound
/// player, a dialog layer with its dimmer, and whatever the test adds. Resets the shell's process-wide
/// mixer on both ends.
/// </summary>
internal sealed class ShellScene : IDisposable
{
    public ShellScene(int buildNumber = 1, string name = "Home", Action<Node, GameRuntime>? build = null)
    {
        AudioMixer.Main.ResetToDefaults();
        Harness = new GameHarness();
        Harness.Runtime.Audio = Audio;
        Logs = new LogCapture();
        Load(buildNumber, name, build);
    }

    public GameHarness Harness { get; }
    public GameRuntime Runtime => Harness.Runtime;
    public RecordingAudioDevice Audio { get; } = new();
    public LogCapture Logs { get; }

    public DialogController Controller { get; private set; } = null!;
    public DialogOverlay Overlay { get; private set; } = null!;
    public Sound_Seda Sound { get; private set; } = null!;

    public double Time => Harness.Clock.Time;

    /// <summary>Loads a screen with the standard pieces (registered on first use).</summary>
    public void Load(int buildNumber, string name, Action<Node, GameRuntime>? build = null)
    {
        Harness.Load(buildNumber, name, (root, rt) =>
        {
            Sound = Sound_Seda.Create(root);
            Controller = DialogController.Create(root);
            Overlay = DialogOverlay.Create(Controller);
            build?.Invoke(root, rt);
        });
    }

    public void Step(int frames = 1) => Harness.Step(frames);

    public void StepSeconds(double seconds) => Harness.StepSeconds(seconds);

    /// <summary>A frame in which the back key was pressed.</summary>
    public void Back() => Harness.Step(Miravendol.Runtime.Input.InputSnapshot.Back);

    /// <summary>The names of the clips played since <paramref name="from"/> (an index into the record).</summary>
    public List<string> PlayedSince(int from) => Audio.Played.Skip(from).Select(p => p.Clip.Name).ToList();

    public void Dispose()
    {
        Harness.Dispose();
        Logs.Dispose();
        AudioMixer.Main.ResetToDefaults();
    }
}
