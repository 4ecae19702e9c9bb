/*
 * Wires the four subcommands to the lexicon, generator, validators and reports, and turns the
 * outcome into the process exit code. Each action first resolves its folders, taking a given
 * option as it stands and otherwise searching upwards from the current directory for the
 * repository root. Build replaces the level files on disk and then ends in the same validation
 * that the validate command runs, so its exit code is that of the check. Report and validate only
 * read the level files; report prints figures, while validate decides between success and failure.
 */
using System.CommandLine;
using Miravendol.LevelBuilder.Generation;
using Miravendol.LevelBuilder.Levels;
using Miravendol.LevelBuilder.Lexicon;
using Miravendol.LevelBuilder.Reporting;
using Miravendol.LevelBuilder.Validation;

namespace Miravendol.LevelBuilder;

/// <summary>The command line: build, validate, report and candidates.</summary>
public static class LevelBuilderCommands
{
    /// <summary>The seed the committed levels were built with.</summary>
    public const ulong DefaultSeed = 1404;

    public static RootCommand Root()
    {
        // The option objects are shared between commands, and each action reads its value through
        // the same object that was added to its command.
        var sourcesOption = new Option<string?>("--sources") { Description = "Folder with the fetched word lists (default: tools/Miravendol.LevelBuilder/sources)" };
        var levelsOption = new Option<string?>("--levels") { Description = "Levels folder (default: assets/levels)" };
        var seedOption = new Option<ulong>("--seed") { Description = "Seed of the level generator", DefaultValueFactory = _ => DefaultSeed };
        var outOption = new Option<string?>("--out") { Description = "Folder for the review lists (default: the sources folder)" };

        var build = new Command("build", "Build every level file from the word lists") { sourcesOption, levelsOption, seedOption };
        build.SetAction(r => Build(Sources(r.GetValue(sourcesOption)), Levels(r.GetValue(levelsOption)), r.GetValue(seedOption)));

        var validate = new Command("validate", "Check the level files; with the word lists also check board words against the frequent list") { levelsOption, sourcesOption };
        // The sources value is passed on without a default, because a null here means that the
        // frequent-word check is not wanted.
        validate.SetAction(r => Validate(Levels(r.GetValue(levelsOption)), r.GetValue(sourcesOption)));

        var report = new Command("report", "Print figures about the level files") { levelsOption, sourcesOption };
        report.SetAction(r => Report(Levels(r.GetValue(levelsOption)), Sources(r.GetValue(sourcesOption))));

        var candidates = new Command("candidates", "Write the board-word candidates and the near misses, for the editor to review") { sourcesOption, outOption };
        candidates.SetAction(r =>
        {
            // The resolved folder serves twice: as the input, and as the output when --out is
            // absent.
            var sources = Sources(r.GetValue(sourcesOption));
            return CandidateDump.Write(sources, r.GetValue(outOption) ?? sources);
        });

        return new RootCommand("Builds and checks Miravendol's level files") { build, validate, report, candidates };
    }

    /// <summary>
    /// Loading and generation come before any deletion, so a missing word list throws while the old
    /// level files are still in place. The seed goes to the world levels only; GenerateDaily is
    /// called without it.
    /// </summary>
    private static int Build(string sourcesDir, string levelsDir, ulong seed)
    {
        var curated = CuratedLists.Default();
        var lexicon = LexiconBuilder.Build(SourceLists.Load(sourcesDir), curated);
        var generator = new LevelGenerator(lexicon);
        var worlds = generator.Generate(seed);
        var daily = generator.GenerateDaily(DailyPlan.Levels, DailyPlan.For);
        // Old files go first because writing replaces only the numbers in use: if a world shrank
        // from 15 levels to 13, Level_13 and Level_14 would otherwise stay behind. Only files
        // matching the pattern are deleted, and the folders remain.
        foreach (var stale in Directory.Exists(levelsDir) ? Directory.GetDirectories(levelsDir, "World_*") : [])
            foreach (var file in Directory.GetFiles(stale, "Level_*.json")) File.Delete(file);
        for (var w = 0; w < worlds.Count; w++)
            for (var l = 0; l < worlds[w].Count; l++)
                LevelFile.Write(LevelPaths.File(levelsDir, w, l), worlds[w][l]);

        // The daily folder does not match World_*, so it needs its own sweep.
        foreach (var stale in Directory.Exists(DailyPaths.Folder(levelsDir)) ? Directory.GetFiles(DailyPaths.Folder(levelsDir), "Level_*.json") : [])
            File.Delete(stale);
        for (var day = 0; day < daily.Count; day++)
            LevelFile.Write(DailyPaths.File(levelsDir, day), daily[day]);

        Console.WriteLine($"Wrote {worlds.Sum(x => x.Count)} levels and {daily.Count} daily levels to {levelsDir}");
        Console.Write(LevelReport.Describe(worlds, lexicon, curated));
        Console.WriteLine();
        Console.Write(DailyReport(daily, worlds));
        // Checks the files as written to disk, not the records in memory, and passes the sources
        // folder so that the frequent-word check runs too.
        return Validate(levelsDir, sourcesDir);
    }

    /// <summary>
    /// Returns 0 when there are no problems and 1 otherwise. Problems go to standard error, the
    /// closing summary to standard output.
    /// </summary>
    private static int Validate(string levelsDir, string? sourcesDir)
    {
        IReadOnlySet<string>? frequent = null;
        if (sourcesDir is not null)
            frequent = LexiconBuilder.Build(SourceLists.Load(sourcesDir), CuratedLists.Default()).FrequentWords;
        // ToList collects the findings of both validators once, for the loop and the counts below.
        var problems = LevelValidator.Validate(levelsDir, frequentWords: frequent)
            .Concat(DailyValidator.Validate(levelsDir, frequentWords: frequent)).ToList();
        foreach (var p in problems) Console.Error.WriteLine(p);
        Console.WriteLine(problems.Count == 0 ? "Levels are valid." : $"{problems.Count} problems.");
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Works without word lists: if the frequent list is absent, the lexicon stays null. If that
    /// file exists but another list is missing, Load throws. The result is 0 whatever the figures
    /// say.
    /// </summary>
    private static int Report(string levelsDir, string sourcesDir)
    {
        // The qualified name is needed because plain Lexicon means the namespace here.
        Lexicon.Lexicon? lexicon = null;
        if (File.Exists(Path.Combine(sourcesDir, SourceLists.FrequentFile)))
            lexicon = LexiconBuilder.Build(SourceLists.Load(sourcesDir), CuratedLists.Default());
        var worlds = LevelReport.ReadAll(levelsDir);
        Console.Write(LevelReport.Describe(worlds, lexicon));
        Console.WriteLine();
        Console.Write(DailyReport(DailyFigures.ReadAll(levelsDir), worlds));
        return 0;
    }

    private static string DailyReport(IReadOnlyList<LevelRecord> daily, IReadOnlyList<IReadOnlyList<LevelRecord>> worlds)
    {
        var sb = new System.Text.StringBuilder();
        DailyFigures.Append(sb, daily, worlds);
        return sb.ToString();
    }

    /// <summary>
    /// Throws when no parent folder holds the solution file. The two methods below call it only for
    /// a null option, so a command given all its folders also runs outside the repository.
    /// </summary>
    private static string RepoRoot() => LevelPaths.FindRepoRoot(Directory.GetCurrentDirectory());

    private static string Sources(string? given) => given ?? SourceLists.DefaultFolder(RepoRoot());

    private static string Levels(string? given) => given ?? LevelPaths.DefaultLevelsDir(RepoRoot());
}
