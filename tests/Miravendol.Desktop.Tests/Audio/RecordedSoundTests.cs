namespace Miravendol.Desktop.Tests.Audio;

/// <summary>
/// With OpenAL's wave-file output the game's sound goes to a file, so a test can hear it: a tone played
/// through the game's audio device must come out at its pitch. The run is paced: sound plays in real time.
/// </summary>
public class RecordedSoundTests
{
    [Fact]
    public async Task Tone_played_through_the_audio_device_is_recorded_at_its_frequency()
    {
        using var temp = new TempFolder();
        var wav = temp.File("out.wav");
        var conf = temp.File("alsoft.conf", $"[general]\ndrivers = wave\n[wave]\nfile = {wav}\n");
        var script = temp.File("script.json", """
            { "steps": [ { "do": "wait", "seconds": 0.2 }, { "do": "tone", "hz": 660, "seconds": 0.6 }, { "do": "wait", "seconds": 1.0 } ] }
            """);

        var run = await GameProcess.SmokeAsync(script, temp.File("shots"),
            environment: new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "wave", ["ALSOFT_CONF"] = conf }, paced: true);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains("on the sound device", run.Errors);
        var (samples, rate) = WavFile.ReadMono(wav);
        var loud = samples.Select((s, i) => (s, i)).Where(p => MathF.Abs(p.s) > 0.05f).Select(p => p.i).ToList();
        Assert.NotEmpty(loud);

        var start = loud[0];
        var end = loud[^1];
        var seconds = (end - start) / (double)rate;
        Assert.InRange(seconds, 0.5, 0.7);
        Assert.InRange(DominantFrequency(samples, start, end, rate), 640, 680);
    }

    // Counts upward zero crossings over the loud stretch.
    private static double DominantFrequency(float[] samples, int start, int end, int rate)
    {
        var crossings = 0;
        for (var i = start + 1; i <= end; i++)
            if (samples[i - 1] < 0 && samples[i] >= 0) crossings++;
        return crossings / ((end - start) / (double)rate);
    }
}
