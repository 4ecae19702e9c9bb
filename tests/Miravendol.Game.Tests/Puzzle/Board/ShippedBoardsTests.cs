/*
 * Measures the board of each shipped level file and fails if its letters would reach the title
 * above it. Word lengths from a level's answers go through the game's own layout code with the
 * level screen's constants, so a change to a level, the layout or the header can break it.
 */
using System.Text.Json;
using Miravendol.Game.Core;
using Miravendol.Game.Puzzle;

namespace Miravendol.Game.Tests.Puzzle.Board;

/// <summary>Every level the game ships, laid out on the level screen's board.</summary>
public class ShippedBoardsTests
{
    [Fact]
    public void No_board_reaches_the_level_title()
    {
        var levels = Path.Combine(LevelFiles.FindAssets(AppContext.BaseDirectory), "levels");
        var files = Directory.GetFiles(levels, "Level_*.json", SearchOption.AllDirectories);
        // An empty folder would otherwise pass unnoticed.
        Assert.NotEmpty(files);
        var size = LevelScreenLayout.BoardSize;
        float titleBottom = LevelScreenLayout.HeaderCentre.Y - LevelScreenLayout.TitleSize.Y / 2;

        var reaching = new List<string>();
        foreach (var file in files)
        {
            using var json = JsonDocument.Parse(File.ReadAllText(file));
            var letters = json.RootElement.GetProperty("answers").GetString()!.Split('|').Select(w => w.Length).ToList();
            var m = BoardLayout.Measure(letters, size.X, size.Y);
            var origins = BoardLayout.LineOrigins(m, letters.Select(n => BoardLayout.LineWidth(n, m.CellSize)).ToList(), size.X, size.Y);
            // Y grows upwards and an origin is the lower edge of a line's cells, so the highest
            // origin plus one cell gives the board's top edge.
            float top = LevelScreenLayout.BoardCorner.Y + origins.Max(o => o.Y) + m.CellSize;
            if (top >= titleBottom) reaching.Add($"{Path.GetRelativePath(levels, file)}: {letters.Count} words, top {top:0.#}");
        }
        Assert.True(reaching.Count == 0, $"title bottom {titleBottom}; " + string.Join("; ", reaching.Take(10)));
    }
}
