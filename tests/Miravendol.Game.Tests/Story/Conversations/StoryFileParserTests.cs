/*
 * Checks that a faulty story file gives problems that say what is wrong, and that a library turns
 * away files that clash. The theories wrap a broken conversation or prop in a story file through
 * StoryFixture and search the problems for a piece of text. Good stands in wherever the fault lies
 * outside the conversation. The last test adds parsed files to a library one by one and checks
 * that the first stays.
 */
namespace Miravendol.Game.Tests.Story.Conversations;

/// <summary>A broken story file is refused as a whole, with the place of every problem.</summary>
public class StoryFileParserTests
{
    /// <summary>
    /// The smallest sound conversation used here: one line without a next, which is therefore also
    /// its end. The clash tests depend on its trigger being "t".
    /// </summary>
    private const string Good = """{ "trigger": "t", "start": "a", "nodes": [ { "id": "a", "speaker": "guide", "text": "سلام." } ] }""";

    /// <summary>
    /// Each row holds a name, the conversations and a piece of the expected problem. The bad
    /// condition ends on an operator with nothing after it, and the bad call has a space in its
    /// hook name. The last row joins Good to itself, so one file holds the trigger twice.
    /// </summary>
    public static TheoryData<string, string, string> Broken => new()
    {
        { "a node leading nowhere", """{ "trigger": "t", "start": "a", "nodes": [ { "id": "a", "speaker": "guide", "text": "x", "next": "b" } ] }""", "node \"a\" leads to \"b\", which does not exist" },
        { "a missing start", """{ "trigger": "t", "start": "z", "nodes": [ { "id": "a", "speaker": "guide", "text": "x" } ] }""", "the start node \"z\" does not exist" },
        { "a node twice", """{ "trigger": "t", "start": "a", "nodes": [ { "id": "a", "speaker": "guide", "text": "x" }, { "id": "a", "speaker": "guide", "text": "y" } ] }""", "node \"a\" is defined twice" },
        { "an unknown speaker", """{ "trigger": "t", "start": "a", "nodes": [ { "id": "a", "speaker": "wolf", "text": "x" } ] }""", "the speaker \"wolf\" is not among the file's speakers" },
        { "a line without text", """{ "trigger": "t", "start": "a", "nodes": [ { "id": "a", "speaker": "guide" } ] }""", "a line needs a \"text\"" },
        { "answers and a next together", """{ "trigger": "t", "start": "a", "nodes": [ { "id": "a", "speaker": "guide", "text": "x", "next": "a", "choices": [ { "text": "y" } ] } ] }""", "either answers or a next" },
        { "a branch with a line", """{ "trigger": "t", "start": "a", "nodes": [ { "id": "a", "text": "x", "branch": [ { "next": "a" } ] } ] }""", "a branch node has no text" },
        { "a bad condition", """{ "trigger": "t", "start": "a", "nodes": [ { "id": "a", "speaker": "guide", "text": "x", "choices": [ { "text": "y", "if": "a & " } ] } ] }""", "is not a condition" },
        { "a bad call", """{ "trigger": "t", "start": "a", "nodes": [ { "id": "a", "speaker": "guide", "text": "x", "do": ["Set Energy(3)"] } ] }""", "is not a call" },
        { "a trigger twice", Good + ", " + Good, "the trigger \"t\" is used twice" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_conversation_is_refused_with_its_place(string fault, string conversations, string expected)
    {
        _ = fault;
        var problems = StoryFixture.Problems(StoryFixture.File(8, conversations));
        // Text and file name must be found in the same problem, which shows that the fault is
        // reported with its place.
        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal) && p.StartsWith("broken.json", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first row lacks both "w" and "h", but only the problem about "w" is looked for.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "phone", "image": "story/phone", "x": 0, "y": 0 }""", "needs a number \"w\"")]
    [InlineData("""{ "name": "radio", "image": "story/phone", "x": 0, "y": 0, "w": 1, "h": 1, "kind": "pause" }""", "a pause prop is named")]
    [InlineData("""{ "name": "a", "image": "x", "x": 0, "y": 0, "w": 1, "h": 1, "motion": "spin" }""", "\"motion\" cannot be \"spin\"")]
    [InlineData("""{ "name": "a", "image": "x", "x": 0, "y": 0, "w": 1, "h": 1 }, { "name": "a", "image": "x", "x": 0, "y": 0, "w": 1, "h": 1 }""", "two props are named \"a\"")]
    public void A_broken_stage_is_refused(string props, string expected)
    {
        var problems = StoryFixture.Problems(StoryFixture.File(8, Good, props));
        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_stage_that_starts_an_unknown_conversation_is_refused()
    {
        // The extra text begins with a comma because it is joined to the stage's other fields. The
        // file's only trigger is "t", so "missing" can't be found.
        var problems = StoryFixture.Problems(StoryFixture.File(8, Good, stageExtra: ", \"start\": \"missing\""));
        Assert.Contains(problems, p => p.Contains("names the trigger \"missing\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Files_clashing_on_a_trigger_or_a_screen_keep_the_first()
    {
        var library = StoryFixture.Library(StoryFixture.File(8, Good));
        var errors = new List<string>();
        using var quiet = new Core.LogCapture();

        // Another screen but the same trigger, so the trigger alone causes the refusal. The file
        // parses; it is Add that turns it away.
        Assert.False(library.Add(Game.Story.StoryFileParser.Parse(StoryFixture.File(9, Good), "b.json", errors)!));
        // The reverse case: a new trigger on a screen already taken. The quotes in the replaced
        // text limit the change to the trigger's value and leave words such as "text" alone.
        Assert.False(library.Add(Game.Story.StoryFileParser.Parse(StoryFixture.File(8, Good.Replace("\"t\"", "\"u\"")), "c.json", errors)!));

        Assert.Single(library.Files);
        Assert.Equal(2, library.Errors.Count);
        // A refused file leaves nothing behind, not even a trigger that clashed with no other.
        Assert.Null(library.Find("u"));
    }
}
