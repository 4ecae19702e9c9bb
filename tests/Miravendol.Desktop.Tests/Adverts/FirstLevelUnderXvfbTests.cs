using SkiaSharp;

namespace Miravendol.Desktop.Tests.Adverts;

/// <summary>
/// A new player's first level in the real window, from the game's own smoke scripts: the world list, the
/// level list, World_0/Level_0 played by swipes through the first-word tutorial, the level-complete dialog,
/// and back on the level list with level 2 as the current one — once by Next, once through the video offer.
/// </summary>
[Collection(nameof(GameWindowRuns))]
public class FirstLevelUnderXvfbTests
{
    private static string Script(string name) =>
        Path.Combine(RepoPaths.Root, "tests", "Miravendol.Game.Tests", "Worlds", "Smoke", name);

    private static (GameProcess.Result Run, string Shots) Play(TempFolder temp, string script)
    {
        var shots = Path.Combine(temp.Path, "shots");
        var data = Path.Combine(temp.Path, "data");
        var run = GameProcess.Run(["--smoke", Script(script), "--out", shots, "--Store:DataFolder", data],
            new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "null", ["XDG_DATA_HOME"] = data }, timeoutSeconds: 240);
        return (run, shots);
    }

    [Fact]
    public void Next_leaves_the_first_level_for_the_level_list_with_level_2_current()
    {
        using var temp = new TempFolder();
        var (run, shots) = Play(temp, "play-world0-level0.json");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");

        using var before = SKBitmap.Decode(Path.Combine(shots, "level-list-first-visit.png"));
        Assert.True(IsSaffron(Average(before, 300, 215, 312, 227)), "level 1 was not the current one on the first visit");
        var locked = Average(before, 410, 390, 422, 402);
        Assert.True(locked.B > locked.R, "level 2 was not locked on the first visit");
        AssertLevelTwoCurrent(shots);
    }

    [Fact]
    public void The_video_offer_plays_the_simulated_advert_pays_and_leads_to_the_level_list()
    {
        using var temp = new TempFolder();
        var (run, shots) = Play(temp, "video-world0-level0.json");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        var log = run.Errors;
        int opened = log.IndexOf("onOpenAd 9e7d3b1f8a0e5f7d9b3e1a7f", StringComparison.Ordinal);
        int rewarded = log.IndexOf("onReward 9e7d3b1f8a0e5f7d9b3e1a7f", StringComparison.Ordinal);
        int closed = log.IndexOf("onCloseAd 9e7d3b1f8a0e5f7d9b3e1a7f", StringComparison.Ordinal);
        Assert.True(opened >= 0 && opened < rewarded && rewarded < closed, log);
        Assert.Contains("OnClosed_rewardshow", log);

        // The advert covers the whole window in its own deep teal; the level's warm colours are gone.
        using var advert = SKBitmap.Decode(Path.Combine(shots, "advert-playing.png"));
        var corner = Average(advert, 10, 400, 40, 430);
        Assert.True(corner.G > corner.R && corner.B > corner.R, "the advert screen is not showing");
        AssertLevelTwoCurrent(shots);
    }

    // Level 1's medal is solved (ivory), level 2's is the current one (saffron).
    private static void AssertLevelTwoCurrent(string shots)
    {
        using var after = SKBitmap.Decode(Path.Combine(shots, "level-list-level-2-current.png"));
        Assert.True(IsIvory(Average(after, 300, 215, 312, 227)), "level 1 does not show solved");
        Assert.True(IsSaffron(Average(after, 410, 390, 422, 402)), "level 2 does not show current");
    }

    private static (int R, int G, int B) Average(SKBitmap bitmap, int x0, int y0, int x1, int y1)
    {
        long r = 0, g = 0, b = 0, n = 0;
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
        {
            var c = bitmap.GetPixel(x, y);
            r += c.Red; g += c.Green; b += c.Blue; n++;
        }
        return ((int)(r / n), (int)(g / n), (int)(b / n));
    }

    private static bool IsSaffron((int R, int G, int B) c) => c.R > 200 && c.R - c.B > 120;

    private static bool IsIvory((int R, int G, int B) c) => c.R > 210 && c.G > 200 && c.R - c.B < 60;
}
