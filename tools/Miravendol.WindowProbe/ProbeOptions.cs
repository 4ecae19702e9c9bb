/*
 * Splits the probe's command line at the first "--": the command and its options before it, the
 * program and that program's own arguments after it. Bad input ends in an ArgumentException, which
 * the entry point prints with Usage before returning 2.
 */
using System.Globalization;

namespace Miravendol.WindowProbe;

/// <summary>The probe's command line: a command, its options, then <c>--</c> and the program to start.</summary>
public sealed record ProbeOptions(string Command, double SettleSeconds, double Seconds, double TimeoutSeconds, string Program, string[] Arguments)
{
    public const string Usage =
        "usage: Miravendol.WindowProbe first-content [--timeout S] -- program args…\n"
        + "       Miravendol.WindowProbe cost [--settle S] [--seconds S] -- program args…";

    public static ProbeOptions Parse(string[] args)
    {
        if (args.Length == 0 || args[0] is not ("first-content" or "cost")) throw new ArgumentException("Name a command: first-content or cost");
        double settle = 3, seconds = 5, timeout = 30;
        var i = 1;
        // Stops at the first "--", so a later one reaches the program untouched. Each option's ++i
        // steps over its value.
        for (; i < args.Length && args[i] != "--"; i++)
        {
            switch (args[i])
            {
                case "--settle": settle = Number(args, ++i); break;
                case "--seconds": seconds = Number(args, ++i); break;
                case "--timeout": timeout = Number(args, ++i); break;
                default: throw new ArgumentException($"Unknown option \"{args[i]}\"");
            }
        }
        // Catches both a missing "--", where i equals the length, and one with nothing after it.
        if (i + 1 >= args.Length) throw new ArgumentException("Give the program to start after --");
        return new ProbeOptions(args[0], settle, seconds, timeout, args[i + 1], args[(i + 2)..]);
    }

    /// <summary>
    /// Takes the index of the value, so the option's name for the message is at i - 1. NaN fails v
    /// &gt; 0 too.
    /// </summary>
    private static double Number(string[] args, int i) =>
        i < args.Length && double.TryParse(args[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0
            ? v
            : throw new ArgumentException($"\"{args[i - 1]}\" wants a positive number of seconds");
}
