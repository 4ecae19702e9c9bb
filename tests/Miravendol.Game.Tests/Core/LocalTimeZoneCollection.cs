namespace Miravendol.Game.Tests.Core;

/// <summary>
/// The process has one local time zone for every test at once, so the tests that change it run by themselves,
/// after the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LocalTimeZoneCollection
{
    public const string Name = "local time zone";
}
