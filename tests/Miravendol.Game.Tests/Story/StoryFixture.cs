using Miravendol.Game.Story;

namespace Miravendol.Game.Tests.Story;

/// <summary>Small story files written in a test, for the engine, parser and walker cases.</summary>
internal static class StoryFixture
{
    /// <summary>A story file for <paramref name="screen"/> with the given conversations (JSON array items) and props.</summary>
    public static string File(int screen, string conversations, string props = "", string stageExtra = "") => $$"""
        {
          "id": "fixture{{screen}}", "screen": {{screen}}, "title": "آزمایش",
          "speakers": { "guide": "پیر راهنما", "traveller": "مسافر", "narrator": "" },
          "stage": {
            "sky": "story/sky-day", "camera": { "x": 0, "y": 1.6, "fov": 25 },
            "player": { "x": 1, "y": -1.47 }, "guide": { "x": -1, "y": 0.18 },
            "props": [ {{props}} ] {{stageExtra}}
          },
          "conversations": [ {{conversations}} ]
        }
        """;

    /// <summary>Parses the files into a library; a parse problem fails the test at once.</summary>
    public static ConversationLibrary Library(params string[] files)
    {
        var library = new ConversationLibrary();
        for (var i = 0; i < files.Length; i++)
        {
            var errors = new List<string>();
            var file = StoryFileParser.Parse(files[i], $"fixture{i}.json", errors);
            Assert.True(file is not null, string.Join("\n", errors));
            Assert.True(library.Add(file!));
        }
        return library;
    }

    /// <summary>Parses one file and returns what the parser complained about.</summary>
    public static List<string> Problems(string json)
    {
        var errors = new List<string>();
        var file = StoryFileParser.Parse(json, "broken.json", errors);
        Assert.Equal(errors.Count == 0, file is not null);
        return errors;
    }

    /// <summary>A hand-over story's proper last line.</summary>
    public const string HandOver = "\"do\": [\"FinishScene_for_LevelButton\", \"change_scene(2)\"]";
}
