using Miravendol.Game.Tests.Support;

namespace Miravendol.Game.Tests;

/// <summary>
/// Keeps the game's folders in layers: no folder reaches, through any chain of others, back to itself. A
/// folder uses another when its compiled code names one of the other's types, or when one of its files has a
/// using of the other's namespace (constants are copied into the code, so only the using shows them). The
/// composition root (the namespace Miravendol.Game itself) knows every folder and is left out.
/// </summary>
public class FolderDependencyTests
{
    // The two namespaces the game keeps from the libraries it was built around, and where they live.
    private static readonly Dictionary<string, string> ForeignNamespaces = new()
    {
        ["TanksMP"] = "duel",
        ["MyketInAppBilling"] = "economy",
    };

    private const string GamePrefix = "Miravendol.Game.";

    [Fact]
    public void The_game_folders_depend_on_one_another_without_a_cycle()
    {
        var edges = FolderEdges();
        var cycles = FindCycles(edges.Keys.Select(k => k.From).Concat(edges.Keys.Select(k => k.To)).Distinct(), edges);
        Assert.True(cycles.Count == 0, "Folder cycles:\n" + string.Join("\n", cycles));
    }

    [Fact]
    public void Every_namespace_of_the_game_belongs_to_a_folder()
    {
        var unplaced = typeof(GameModule).Assembly.GetTypes()
            .Select(t => t.Namespace)
            .Where(n => n is not null && n != "Miravendol.Game" && FolderOf(n) is null)
            .Distinct()
            .ToList();
        Assert.Empty(unplaced);
    }

    [Fact]
    public void The_cycle_finder_reports_a_loop_with_the_types_that_make_it()
    {
        var edges = new Dictionary<(string From, string To), string>
        {
            [("puzzle", "story")] = "A → B",
            [("story", "economy")] = "B → C",
            [("economy", "puzzle")] = "C → A",
            [("online", "puzzle")] = "D → A",
        };
        var cycle = Assert.Single(FindCycles(["online", "puzzle", "story", "economy"], edges));
        Assert.Contains("economy → puzzle (C → A)", cycle);
        Assert.DoesNotContain("online", cycle);
    }

    /// <summary>Folder to folder, each with one example of a type that makes the edge.</summary>
    private static Dictionary<(string From, string To), string> FolderEdges()
    {
        var edges = new Dictionary<(string, string), string>();
        foreach (var type in typeof(GameModule).Assembly.GetTypes())
        {
            if (type.Namespace is not { } ns || FolderOf(ns) is not { } from) continue;
            foreach (var used in TypeReferences.Of(type))
            {
                if (used.Assembly != type.Assembly || used.Namespace is not { } usedNs) continue;
                if (FolderOf(usedNs) is not { } to || to == from) continue;
                edges.TryAdd((from, to), $"{Outer(type).FullName} → {Outer(used).FullName}");
            }
        }
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepoRoot.Path, "src/Miravendol.Game"), "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(Path.Combine(RepoRoot.Path, "src/Miravendol.Game"), file).Split(Path.DirectorySeparatorChar);
            if (relative.Length < 2 || relative[0] is "obj" or "bin") continue;
            var from = relative[0];
            foreach (var line in File.ReadLines(file))
            {
                var trimmed = line.Trim();
                if (!trimmed.StartsWith("using ", StringComparison.Ordinal) || trimmed.Contains('(')) continue;
                var ns = trimmed["using ".Length..].TrimEnd(';').Split('=')[^1].Trim();
                if (FolderOf(ns) is { } to && to != from) edges.TryAdd((from, to), $"{string.Join('/', relative)}: {trimmed}");
            }
        }
        return edges;
    }

    private static Type Outer(Type type) => type.DeclaringType is { } d ? Outer(d) : type;

    private static string? FolderOf(string ns)
    {
        if (ForeignNamespaces.TryGetValue(ns, out var folder)) return folder;
        if (!ns.StartsWith(GamePrefix, StringComparison.Ordinal)) return null;
        return ns[GamePrefix.Length..].Split('.')[0].ToLowerInvariant();
    }

    /// <summary>One line per strongly connected group of folders, with the edges inside it.</summary>
    private static List<string> FindCycles(IEnumerable<string> folders, Dictionary<(string From, string To), string> edges)
    {
        var all = folders.ToList();
        var reach = all.ToDictionary(f => f, f => Reachable(f, edges));
        var cycles = new List<string>();
        var placed = new HashSet<string>();
        foreach (var folder in all.Order())
        {
            if (placed.Contains(folder) || !reach[folder].Contains(folder)) continue;
            var group = all.Where(o => reach[folder].Contains(o) && reach[o].Contains(folder)).ToHashSet();
            placed.UnionWith(group);
            var inside = edges.Where(e => group.Contains(e.Key.From) && group.Contains(e.Key.To))
                .Select(e => $"{e.Key.From} → {e.Key.To} ({e.Value})").Order();
            cycles.Add(string.Join("; ", inside));
        }
        return cycles;
    }

    private static HashSet<string> Reachable(string start, Dictionary<(string From, string To), string> edges)
    {
        var seen = new HashSet<string>();
        var stack = new Stack<string>([start]);
        while (stack.Count > 0)
        {
            var at = stack.Pop();
            foreach (var e in edges.Keys.Where(e => e.From == at))
                if (seen.Add(e.To)) stack.Push(e.To);
        }
        return seen;
    }
}
