/*
 * Runs the baseline window, timed from the operating system's process start.
 */
using System.Diagnostics;
using Miravendol.EmptyWindow;

using var window = new EmptyWindow(Process.GetCurrentProcess().StartTime);
window.Run();
