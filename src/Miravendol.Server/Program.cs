/*
 * Runs the server's command line and returns its result as the process exit code.
 */
using Miravendol.Server.Admin;

return await ServerCommandLine.RunAsync(args, Console.Out);
