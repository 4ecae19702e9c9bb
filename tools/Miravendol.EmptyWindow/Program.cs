/*
 * Runs the measuring window until it exits itself, or returns 2 on bad options.
 */
using System.Diagnostics;
using Miravendol.EmptyWindow;

EmptyWindowOptions options;
try
{
    options = EmptyWindowOptions.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}
// The process's own start time makes the first-frame figure include runtime startup.
using var window = new EmptyWindow(Process.GetCurrentProcess().StartTime, options);
window.Run();
return 0;
