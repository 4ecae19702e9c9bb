/*
 * Decides at test discovery whether a database test runs or shows as skipped. It looks for the
 * PostgreSQL marker on the test's class and for a connection string in the environment. Only a
 * marked class without a connection string is skipped; otherwise an ordinary test case is
 * returned.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Miravendol.Server.Tests.Support;

/// <summary>Turns a <see cref="DatabaseFactAttribute"/> into a normal test case, or a visibly skipped one.</summary>
public sealed class DatabaseFactDiscoverer(IMessageSink diagnosticMessageSink) : IXunitTestCaseDiscoverer
{
    public IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo factAttribute)
    {
        var display = discoveryOptions.MethodDisplayOrDefault();
        var displayOptions = discoveryOptions.MethodDisplayOptionsOrDefault();
        var needsPostgres = testMethod.TestClass.Class.GetCustomAttributes(typeof(RequiresPostgresAttribute)).Any();
        if (needsPostgres && PostgresDatabase.ConnectionString is null)
        {
            // The skipped case carries its reason into the test report, where returning nothing
            // would hide the test.
            yield return new XunitSkippedDataRowTestCase(diagnosticMessageSink, display, displayOptions, testMethod,
                $"set {PostgresDatabase.EnvironmentVariable} to a PostgreSQL connection string to run this");
            yield break;
        }
        yield return new XunitTestCase(diagnosticMessageSink, display, displayOptions, testMethod);
    }
}
