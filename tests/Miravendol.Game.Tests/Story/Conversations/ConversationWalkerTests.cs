/*
 * Gives small stories to ConversationWalker.Check and reads the report that comes back. Each row
 * of Faults is wrapped in a story file for screen 8, and its expected text is searched for among
 * the report's problems. The last test checks two sound files together, the second branching on
 * variables that the first sets, and counts the paths walked and the ends reached. The faults here
 * lie in how a story plays; files that can't be parsed are the concern of StoryFileParserTests.
 */
using Miravendol.Game.Story;

namespace Miravendol.Game.Tests.Story.Conversations;

/// <summary>The story check catches what would trouble a player, each fault in a small story of its own.</summary>
public class ConversationWalkerTests
{
    /// <summary>
    /// Each row holds a name, the conversation, the stage's props (empty throughout) and a piece of
    /// the expected problem. Most stories end with FinishScene_for_LevelButton and then
    /// change_scene(2), the proper way out, so the ending is not the fault. Order matters there:
    /// the row that calls change_scene(2) first is reported, since the screen is left before the
    /// next world is opened. In the row expecting "answers 2]", the first answer leads to b, which
    /// leaves, and the second to c, which does not; the path in the report thus counts answers from
    /// 1.
    /// </summary>
    public static TheoryData<string, string, string, string> Faults => new()
    {
        {
            "an answer offered only under a condition that may fail",
            """
{ "trigger": "t", "start": "a", "nodes": [
                 { "id": "a", "speaker": "guide", "text": "برویم؟", "choices": [ { "text": "بله", "if": "x", "next": "b" } ] },
                 { "id": "b", "speaker": "guide", "text": "برویم.", "do": ["FinishScene_for_LevelButton", "change_scene(2)"] },
                 { "id": "c", "speaker": "guide", "text": "x", "set": { "x": true }, "next": "b" } ] }
""",
            "", "cannot go on at \"a\""
        },
        {
            "a branch without a way for every case",
            """
{ "trigger": "t", "start": "a", "nodes": [
                 { "id": "a", "branch": [ { "if": "x", "next": "b" } ] },
                 { "id": "b", "speaker": "guide", "text": "برویم.", "set": { "x": true }, "do": ["FinishScene_for_LevelButton", "change_scene(2)"] } ] }
""",
            "", "cannot go on at \"a\""
        },
        {
            "an event naming no hook",
            """
{ "trigger": "t", "start": "a", "nodes": [
                 { "id": "a", "speaker": "guide", "text": "برویم.", "do": ["ChangeToPosition_Nowhere", "FinishScene_for_LevelButton", "change_scene(2)"] } ] }
""",
            "", "ChangeToPosition_Nowhere() names no hook"
        },
        {
            "a coin amount that is not a number",
            """
{ "trigger": "t", "start": "a", "nodes": [
                 { "id": "a", "speaker": "guide", "text": "بگیر.", "do": ["SetEnergyIncrease(ten)", "FinishScene_for_LevelButton", "change_scene(2)"] } ] }
""",
            "", "SetEnergyIncrease(ten): the coins must be a whole number"
        },
        {
            "a prop the stage does not have",
            """
{ "trigger": "t", "start": "a", "nodes": [
                 { "id": "a", "speaker": "guide", "text": "نگاه کن.", "do": ["ShowProp(dog)", "FinishScene_for_LevelButton", "change_scene(2)"] } ] }
""",
            "", "the stage has no prop \"dog\""
        },
        {
            "a later conversation that does not exist",
            """
{ "trigger": "t", "start": "a", "nodes": [
                 { "id": "a", "speaker": "guide", "text": "بعداً.", "do": ["DelayConversation(later)"] } ] }
""",
            "", "no conversation answers to \"later\""
        },
        {
            "a line no run reaches",
            """
{ "trigger": "t", "start": "a", "nodes": [
                 { "id": "a", "speaker": "guide", "text": "برویم.", "do": ["FinishScene_for_LevelButton", "change_scene(2)"] },
                 { "id": "lost", "speaker": "guide", "text": "گم شدم.", "next": "a" } ] }
""",
            "", "the line \"lost\" is never reached"
        },
        {
            "an end that leaves the player on the story screen",
            """
{ "trigger": "t", "start": "a", "nodes": [
                 { "id": "a", "speaker": "guide", "text": "کدام؟", "choices": [
                     { "text": "این", "next": "b" }, { "text": "آن", "next": "c" } ] },
                 { "id": "b", "speaker": "guide", "text": "برویم.", "do": ["FinishScene_for_LevelButton", "change_scene(2)"] },
                 { "id": "c", "speaker": "guide", "text": "همین_جا می_مانیم." } ] }
""",
            "", "answers 2]: ends without leaving the screen"
        },
        {
            "leaving a world's story without opening the next world",
            """
{ "trigger": "t", "start": "a", "nodes": [
                 { "id": "a", "speaker": "guide", "text": "برویم.", "do": ["change_scene(2)", "FinishScene_for_LevelButton"] } ] }
""",
            "", "leaves the screen without FinishScene_for_LevelButton"
        },
        {
            "a variable tested but never set",
            """
{ "trigger": "t", "start": "a", "nodes": [
                 { "id": "a", "branch": [ { "if": "sag_dost", "next": "b" }, { "next": "b" } ] },
                 { "id": "b", "speaker": "guide", "text": "برویم.", "do": ["FinishScene_for_LevelButton", "change_scene(2)"] } ] }
""",
            "", "tests \"sag_dost\", which no story and no part of the game ever sets"
        },
        {
            "branches that go round for ever",
            """
{ "trigger": "t", "start": "a", "nodes": [
                 { "id": "a", "speaker": "guide", "text": "باز هم؟", "choices": [ { "text": "بله", "next": "a" }, { "text": "نه", "next": "b" } ] },
                 { "id": "b", "branch": [ { "next": "c" } ] },
                 { "id": "c", "branch": [ { "next": "b" } ] } ] }
""",
            "", "went round its branches"
        },
    };

    /// <summary>
    /// Some rows hinge on a detail of the graph. In the first, x is set only in c, which nothing
    /// leads to, so the single answer at a is never offered. In the branch row, x is set only in b,
    /// behind the very branch that tests it. In the last, b and c branch to each other with no line
    /// between them, so the player would never be asked for anything again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_story_fault_is_reported(string fault, string conversation, string props, string expected)
    {
        // The name only labels the row in the test results.
        _ = fault;
        var library = StoryFixture.Library(StoryFixture.File(8, conversation, props));
        // Log output is dropped for this test, as the problems are read from the report.
        using var quiet = Runtime.Diagnostics.Log.Redirect((_, _) => { });

        var report = ConversationWalker.Check(library);

        // Only the expected text is looked for, because a story may raise other problems too: the
        // first row also has the unreachable line c.
        Assert.Contains(report.Problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_sound_story_with_branches_on_an_earlier_story_s_variable_walks_clean()
    {
        // Both answers lead to b, so first_seen is saved on either path, while sag_doost is set on
        // the first alone.
        var earlier = StoryFixture.File(8, """
            { "trigger": "first", "start": "a", "nodes": [
              { "id": "a", "speaker": "guide", "text": "نان بده؟", "choices": [
                  { "text": "بله", "set": { "sag_doost": true }, "next": "b" },
                  { "text": "نه", "next": "b" } ] },
              { "id": "b", "speaker": "guide", "text": "برویم.", "do": ["SaveDialogue(first_seen)", "FinishScene_for_LevelButton", "change_scene(2)"] } ] }
            """);
        // The order of the branch's ways matters, as the first that holds is taken. With sag_doost
        // set, a missing first_seen gives odd and a present one gives friend; without sag_doost
        // both cases give stranger. Playing the first story to its end never leads to odd, since
        // that always saves first_seen, but the walk tries that combination as well.
        var later = StoryFixture.File(9, """
            { "trigger": "second", "start": "a", "nodes": [
              { "id": "a", "branch": [ { "if": "sag_doost & !first_seen", "next": "odd" }, { "if": "sag_doost", "next": "friend" }, { "next": "stranger" } ] },
              { "id": "odd", "speaker": "guide", "text": "عجیب است.", "next": "end" },
              { "id": "friend", "speaker": "guide", "text": "دوست قدیمی!", "next": "end" },
              { "id": "stranger", "speaker": "guide", "text": "غریبه است.", "next": "end" },
              { "id": "end", "speaker": "guide", "text": "برویم.", "do": ["FinishScene_for_LevelButton", "change_scene(2)"] } ] }
            """);

        // The first story adds two paths, one for each answer, and the second adds 2 x 2 = 4,
        // which makes six.
        var report = ConversationWalker.Check(StoryFixture.Library(earlier, later));

        Assert.True(report.IsClean, report.ToString());
        // Two variables tested in the second story: every combination is walked, each to the one end.
        Assert.Equal(2 + 4, report.PathsWalked);
        // Ends are named trigger/node and listed once, however many paths arrive there; sorting
        // makes the check independent of the order of the walk.
        Assert.Equal(["first/b", "second/end"], report.EndsReached.Order());
    }
}
