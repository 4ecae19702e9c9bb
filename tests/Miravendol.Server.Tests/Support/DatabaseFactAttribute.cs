using Xunit.Sdk;

namespace Miravendol.Server.Tests.Support;

/// <summary>
/// A fact that runs against the database of its test class. In a class marked
/// <see cref="RequiresPostgresAttribute"/> it is reported as skipped when no PostgreSQL is configured.
/// </summary>
[XunitTestCaseDiscoverer("Miravendol.Server.Tests.Support.DatabaseFactDiscoverer", "Miravendol.Server.Tests")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class DatabaseFactAttribute : FactAttribute;
