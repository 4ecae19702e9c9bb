using System.Globalization;

namespace Miravendol.EmptyWindow;

/// <summary>
/// How long the empty window runs and how it is paced: <c>--seconds S</c> (0: five frames and out),
/// <c>--settle S</c> (seconds before measuring), <c>--unpaced</c> (frames as fast as they come, not 60 Hz).
/// </summary>
public sealed record EmptyWindowOptions(double Seconds, double SettleSeconds, bool Paced)
{
    public static EmptyWindowOptions Parse(string[] args)
    {
        double seconds = 0, settle = 1;
        var paced = true;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--seconds": seconds = Number(args, ++i); break;
                case "--settle": settle = Number(args, ++i); break;
                case "--unpaced": paced = false; break;
                default: throw new ArgumentException($"Unknown option \"{args[i]}\"");
            }
        }
        return new EmptyWindowOptions(seconds, settle, paced);
    }

    private static double Number(string[] args, int i) =>
        i < args.Length && double.TryParse(args[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= 0
            ? v
            : throw new ArgumentException($"\"{args[i - 1]}\" wants a number of seconds");
}
