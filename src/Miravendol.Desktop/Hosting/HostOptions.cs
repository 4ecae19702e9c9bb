/*
 * Turns the Host:* settings into one checked set of run options. From reads the raw strings first,
 * then refuses contradictory switches, and only then picks the mode: smoke, frame report, or play
 * when neither is asked for. An empty switch counts as absent.
 */
using Microsoft.Extensions.Configuration;

namespace Miravendol.Desktop.Hosting;

/// <summary>The run mode and its arguments, read from the Host:* settings (the command-line switches).</summary>
public sealed record HostOptions(HostMode Mode, string? SmokeScript, string OutFolder, int FrameCount, string? Screen, bool Showcase)
{
    /// <exception cref="ArgumentException">The switches do not make sense together.</exception>
    public static HostOptions From(IConfiguration config)
    {
        var smoke = config["Host:Smoke"];
        var frames = config["Host:FrameReport"];
        var screen = config["Host:Screen"];
        var outFolder = config["Host:Out"] ?? "smoke-out";
        // Missing or unparsable text means false here, unlike Host:Unpaced below, which refuses
        // text it cannot parse.
        var showcase = bool.TryParse(config["Host:Showcase"], out var s) && s;
        var unpacedText = config["Host:Unpaced"];
        var unpaced = false;
        if (!string.IsNullOrEmpty(unpacedText) && !bool.TryParse(unpacedText, out unpaced))
            throw new ArgumentException("--Host:Unpaced is true or false");

        if (!string.IsNullOrEmpty(smoke) && !string.IsNullOrEmpty(frames))
            throw new ArgumentException("--smoke and --frame-report cannot run together");
        if (unpaced && string.IsNullOrEmpty(smoke))
            throw new ArgumentException("--Host:Unpaced true is for a --smoke run");
        if (!string.IsNullOrEmpty(smoke))
            return new HostOptions(unpaced ? HostMode.SmokeUnpaced : HostMode.Smoke, smoke, outFolder, 0, screen, showcase);
        // Smoke runs have returned by now, and a request for both modes was refused above.
        if (!string.IsNullOrEmpty(frames))
        {
            // A count of 9 or text such as "ten" is refused; 10 passes.
            if (!int.TryParse(frames, out var n) || n < 10)
                throw new ArgumentException("--frame-report needs a frame count of at least 10");
            if (string.IsNullOrEmpty(screen))
                throw new ArgumentException("--frame-report needs --screen <name>");
            return new HostOptions(HostMode.FrameReport, null, outFolder, n, screen, showcase);
        }
        // Play still carries the screen name, with no script and a frame count of 0.
        return new HostOptions(HostMode.Play, null, outFolder, 0, screen, showcase);
    }
}
