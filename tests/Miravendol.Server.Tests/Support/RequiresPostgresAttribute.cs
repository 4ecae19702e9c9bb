namespace Miravendol.Server.Tests.Support;

/// <summary>Marks a test class whose database facts need the PostgreSQL named by <see cref="PostgresDatabase.EnvironmentVariable"/>.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RequiresPostgresAttribute : Attribute;
