namespace Miravendol.Desktop.Tests;

/// <summary>Game windows are started one at a time, so each gets the machine to itself.</summary>
[CollectionDefinition(nameof(GameWindowRuns), DisableParallelization = true)]
public sealed class GameWindowRuns;
