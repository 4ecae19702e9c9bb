/*
 * Tests how LevelLoader finds and reads level files, its world table and the search for the assets
 * folder. Each test gets an empty temporary assets folder, so the only levels there are those that
 * WriteLevel puts in. A world outside the table throws, whereas a missing or broken file gives
 * null and one logged error.
 */
using Miravendol.Game.Core;

namespace Miravendol.Game.Tests.Core;

public class LevelLoaderTests : IDisposable
{
    private readonly CoreTestEnvironment _env = new();
    private readonly string _assets;
    private readonly LevelLoader _loader;

    public LevelLoaderTests()
    {
        _assets = _env.NewFolder();
        _loader = new LevelLoader(_assets);
    }

    public void Dispose() => _env.Dispose();

    /// <summary>
    /// Follows the folder layout that the loader reads. The text is written unchecked, so tests can
    /// also store broken JSON.
    /// </summary>
    private void WriteLevel(int world, int level, string json)
    {
        var folder = Path.Combine(_assets, "levels", $"World_{world}");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, $"Level_{level}.json"), json);
    }

    [Theory]
    [InlineData(0, 13)]
    [InlineData(3, 23)]
    [InlineData(5, 30)]
    [InlineData(11, 35)]
    [InlineData(12, 40)]
    [InlineData(14, 40)]
    public void GetNumLevels_follows_the_world_table(int world, int expected) =>
        Assert.Equal(expected, LevelLoader.GetNumLevels(world));

    /// <summary>
    /// The number starts at 1 and is the sum of the lower worlds plus level plus one: world 1,
    /// level 0 gives 13 + 0 + 1 = 14. Level 39 is the last of the 40 in world 14, so 455 is the
    /// total.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 12, 13)]
    [InlineData(1, 0, 14)]
    [InlineData(14, 39, 455)]
    public void Running_level_number_counts_the_lower_worlds(int world, int level, int expected) =>
        Assert.Equal(expected, LevelLoader.GetRunningLevelNumber(world, level));

    /// <summary>
    /// The table covers worlds 0 to 14; these are the nearest values on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(15)]
    public void A_world_outside_the_table_is_an_argument_error_naming_it(int world)
    {
        var numLevels = Assert.Throws<ArgumentOutOfRangeException>(() => LevelLoader.GetNumLevels(world));
        Assert.Contains($"world {world}", numLevels.Message);
        // Load throws here as well instead of returning null as it does for a missing file.
        Assert.Throws<ArgumentOutOfRangeException>(() => _loader.Load(world, 0));
    }

    [Fact]
    public void Load_reads_the_file_of_the_world_and_asset_number()
    {
        WriteLevel(2, 7, """{ "word": "بارش", "answers": "بار|باش||", "validWords": "راب|" }""");
        // A neighbouring level with other content shows up a wrong level number.
        WriteLevel(2, 8, """{ "word": "x", "answers": "y", "validWords": "z" }""");

        var level = _loader.Load(2, 7);

        Assert.NotNull(level);
        Assert.Equal("بارش", level.word);
        // Empty pieces are dropped, so the trailing "||" adds no words.
        Assert.Equal(["بار", "باش"], CUtils.BuildListFromString(level.answers, '|'));
        Assert.Equal(["راب"], CUtils.BuildListFromString(level.validWords, '|'));
        Assert.Equal("World_2/Level_7", LevelLoader.GetLevelPath(2, 7));
    }

    [Fact]
    public void Fields_are_kept_exactly_and_missing_valid_words_are_an_empty_list()
    {
        WriteLevel(0, 0, """{ "word": "سلام", "answers": " a |b" }""");
        var level = _loader.Load(0, 0);
        Assert.NotNull(level);
        Assert.Equal(" a |b", level.answers);
        // Spaces around an answer are kept: " a " is not trimmed.
        Assert.Equal([" a ", "b"], CUtils.BuildListFromString(level.answers, '|'));
        Assert.Empty(CUtils.BuildListFromString(level.validWords, '|'));
    }

    /// <summary>
    /// In order: no file, JSON cut short, an array instead of an object, a required field missing,
    /// and a field of the wrong type.
    /// </summary>
    [Theory]
    [InlineData(null, "not found")]
    [InlineData("{ \"word\": \"ab\", \"answers\": ", "unreadable")]
    [InlineData("[1, 2]", "unreadable")]
    [InlineData("{ \"answers\": \"a|b\" }", "\"word\"")]
    [InlineData("{ \"word\": \"ab\", \"answers\": 3 }", "\"answers\"")]
    public void A_missing_or_unreadable_level_gives_null_and_an_error_line(string? content, string expectedInError)
    {
        if (content != null) WriteLevel(4, 2, content);
        using var log = new LogCapture();

        Assert.Null(_loader.Load(4, 2));

        // Exactly one line is expected, naming both the level and the cause.
        var error = Assert.Single(log.Errors);
        Assert.Contains("World_4/Level_2", error);
        Assert.Contains(expectedInError, error);
    }

    [Fact]
    public void The_default_assets_folder_is_found_above_the_app_beside_the_solution()
    {
        // The repository has a solution file but no assets folder, so the first answer rests on
        // the solution file alone.
        var repo = _env.NewFolder();
        File.WriteAllText(Path.Combine(repo, "Miravendol.sln"), "");
        var appFolder = Path.Combine(repo, "src", "Game", "bin", "Debug");
        Directory.CreateDirectory(appFolder);

        Assert.Equal(Path.Combine(repo, "assets"), AssetsFolder.Locate(appFolder));

        // An assets folder right beside the app takes precedence over the one beside the solution.
        Directory.CreateDirectory(Path.Combine(appFolder, "assets"));
        Assert.Equal(Path.Combine(appFolder, "assets"), AssetsFolder.Locate(appFolder));
    }
}
