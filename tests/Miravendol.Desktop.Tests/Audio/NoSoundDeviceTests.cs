namespace Miravendol.Desktop.Tests.Audio;

/// <summary>
/// A machine with no sound device: OpenAL is sent to ALSA alone and ALSA to a card that does not exist, so the
/// game finds no device on any machine. ALSA's library would print its complaints to stderr; the console must
/// show one line of ours instead.
/// </summary>
public class NoSoundDeviceTests
{
    [Fact]
    public async Task Without_a_sound_device_the_console_has_our_one_line_and_none_of_ALSA()
    {
        using var temp = new TempFolder();
        var script = temp.File("script.json", """
            { "steps": [ { "do": "wait", "seconds": 0.5 }, { "do": "load", "screen": "Home" }, { "do": "wait", "seconds": 3 },
                         { "do": "expectScreen", "screen": "Home" } ] }
            """);

        var run = await GameProcess.SmokeAsync(script, temp.File("shots"), ["--offline", "true"],
            new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "alsa", ["ALSA_CARD"] = "MiravendolNoSuchCard" });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var lines = (run.Output + "\n" + run.Errors).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.DoesNotContain(lines, l => l.Contains("ALSA lib", StringComparison.Ordinal) || l.StartsWith("AL lib", StringComparison.Ordinal));
        var ours = Assert.Single(lines, l => l.Contains("runs silent", StringComparison.Ordinal));
        // ALSA did speak (the handler caught it and the line quotes it), so the quiet console is the handler's doing.
        Assert.Contains("[Warning] No sound device (OpenAL opened no output; ALSA: ", ours);
    }
}
