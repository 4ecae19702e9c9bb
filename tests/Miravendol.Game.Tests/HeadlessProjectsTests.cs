/*
 * Guards the runtime and game projects against MonoGame from two sides, the packages named in the
 * project files and the references of the built assemblies.
 */
using System.Xml.Linq;

namespace Miravendol.Game.Tests;

/// <summary>Keeps the rules and the runtime free of the desktop framework.</summary>
public class HeadlessProjectsTests
{
    [Theory]
    [InlineData("src/Miravendol.Runtime/Miravendol.Runtime.csproj")]
    [InlineData("src/Miravendol.Game/Miravendol.Game.csproj")]
    public void Project_does_not_reference_MonoGame(string project)
    {
        var path = Path.Combine(RepoRoot.Path, project);
        // Only packages named directly in the project file are seen here. An entry without Include
        // counts as an empty name.
        var packages = XDocument.Load(path).Descendants("PackageReference")
            .Select(e => (string?)e.Attribute("Include") ?? "");
        Assert.DoesNotContain(packages, p => p.Contains("MonoGame", StringComparison.OrdinalIgnoreCase));
    }

    [Theory]
    [InlineData(typeof(Miravendol.Runtime.Timing.ManualClock))]
    [InlineData(typeof(Miravendol.Game.GameInfo))]
    public void Assembly_does_not_load_MonoGame(Type marker)
    {
        // The marker type only selects its assembly. The compiler records references that the code
        // uses, so this also catches a MonoGame type that arrived through another dependency.
        var refs = marker.Assembly.GetReferencedAssemblies().Select(a => a.Name ?? "");
        Assert.DoesNotContain(refs, n => n.StartsWith("MonoGame", StringComparison.OrdinalIgnoreCase));
    }
}
