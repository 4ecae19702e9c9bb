/*
 * Runs the command named by the arguments and returns its exit code.
 */
using System.CommandLine;
using Miravendol.LevelBuilder;

return LevelBuilderCommands.Root().Parse(args).Invoke();
