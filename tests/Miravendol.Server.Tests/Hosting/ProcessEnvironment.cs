namespace Miravendol.Server.Tests.Hosting;

/// <summary>
/// Tests that set the process's environment (ASPNETCORE_URLS) run alone: a server another test starts meanwhile
/// reads the same variables and would take the port meant for this one.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessEnvironment
{
    public const string Name = "process environment";
}
