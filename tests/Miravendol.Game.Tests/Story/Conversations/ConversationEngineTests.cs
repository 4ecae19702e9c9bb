/*
 * Drives a ConversationEngine without any screen, on two small conversations in a shared library.
 * Start, NextLine and DoChoice return the step they reach, and the tests compare those steps with
 * the hook calls that were fired on the way. Variables decide which answers are offered and which
 * branch is taken; ExportVariables and ImportVariables carry them between engines as text. Each
 * test makes its own engine, so variables set in one test do not reach another.
 */
using Miravendol.Game.Platform;
using Miravendol.Game.Story;
using Miravendol.Game.Tests.Core;

namespace Miravendol.Game.Tests.Story.Conversations;

/// <summary>The conversation engine: lines, answers, variables and events, and its saved variables.</summary>
public class ConversationEngineTests
{
    /// <summary>
    /// In "dog", hello leads to ask, whose first answer sets sag_doost and goes to friend. The
    /// second goes to gone, a node without text that branches to friend or alone, and the third is
    /// offered only when sag_doost is set. "other" is a single line, there to interrupt "dog".
    /// </summary>
    private static readonly ConversationLibrary Library = StoryFixture.Library(StoryFixture.File(8, """
        { "trigger": "dog", "start": "hello", "nodes": [
          { "id": "hello", "speaker": "guide", "text": "سگی گرسنه.", "do": ["ShowProp(dog)"], "next": "ask" },
          { "id": "ask", "speaker": "traveller", "text": "چه کنم؟", "choices": [
              { "text": "نان می_دهم", "set": { "sag_doost": true }, "do": ["SetEnergyIncrease(25)"], "next": "friend" },
              { "text": "سنگ می_زنم", "next": "gone" },
              { "text": "برمی_گردم", "if": "sag_doost", "next": "friend" } ] },
          { "id": "friend", "speaker": "guide", "text": "دوست شدید.", "do": ["SaveDialogue(sag_seen)"] },
          { "id": "gone", "branch": [ { "if": "sag_doost", "next": "friend" }, { "next": "alone" } ] },
          { "id": "alone", "speaker": "narrator", "text": "سگ رفت." } ] },
        { "trigger": "other", "start": "o", "nodes": [ { "id": "o", "speaker": "guide", "text": "گفت_وگوی دیگر." } ] }
        """, props: """{ "name": "dog", "image": "story/dog", "x": 3, "y": -2.67, "w": 2, "h": 1.5 }"""));

    /// <summary>
    /// Gives an engine whose hook calls are written down as "hook(argument)", in the order they
    /// fire.
    /// </summary>
    private static (ConversationEngine Engine, List<string> Calls) NewEngine()
    {
        var engine = new ConversationEngine(Library);
        var calls = new List<string>();
        engine.HookHandler = (hook, argument) =>
        {
            calls.Add($"{hook}({argument})");
            // The handler itself has to store the variable for SaveDialogue; without this,
            // sag_seen would be missing from the export checked below.
            if (hook == "SaveDialogue") engine.SetBool(argument, true);
            return true;
        };
        return (engine, calls);
    }

    [Fact]
    public void A_conversation_shows_its_lines_fires_their_events_and_takes_an_answer()
    {
        var (engine, calls) = NewEngine();

        var first = engine.Start("dog");
        Assert.Equal((ConversationStepKind.Line, "guide", "پیر راهنما", "سگی گرسنه."), (first.Kind, first.Speaker, first.SpeakerName, first.Text));
        // A line's events fire when the line is reached, not when the player goes on from it.
        Assert.Equal(["ShowProp(dog)"], calls);

        var question = engine.NextLine();
        Assert.Equal(ConversationStepKind.Choice, question.Kind);
        // The third answer waits for a variable that is not set.
        Assert.Equal(["نان می_دهم", "سنگ می_زنم"], question.Choices);
        // A question can't be skipped: NextLine hands back the very same step until an answer is
        // given.
        Assert.Same(question, engine.NextLine());

        var answer = engine.DoChoice(0);
        Assert.Equal("friend", answer.NodeId);
        Assert.True(engine.GetBool("sag_doost"));
        // The answer's own events come before those of the line it leads to, so the coins precede
        // SaveDialogue.
        Assert.Equal(["ShowProp(dog)", "SetEnergyIncrease(25)", "SaveDialogue(sag_seen)"], calls);

        // friend has no next, so going on finishes the conversation, and the last step still names
        // the node it ended on.
        var end = engine.NextLine();
        Assert.Equal((ConversationStepKind.Finished, "friend"), (end.Kind, end.NodeId));
        Assert.False(engine.IsActive);
    }

    [Theory]
    [InlineData(false, "alone")]
    [InlineData(true, "friend")]
    public void A_branch_follows_the_variables(bool friend, string reached)
    {
        var (engine, _) = NewEngine();
        engine.SetBool("sag_doost", friend);
        engine.Start("dog");
        engine.NextLine();

        // The second answer leads to gone, which is passed through within the same call, so the
        // returned step is already the line behind the branch.
        Assert.Equal(reached, engine.DoChoice(1).NodeId);
    }

    [Fact]
    public void Out_of_range_answers_an_unknown_trigger_and_stopping_leave_the_engine_sane()
    {
        var (engine, calls) = NewEngine();
        using var log = new LogCapture();
        Assert.Equal(ConversationStepKind.Idle, engine.Start("nobody").Kind);
        Assert.Contains(log.Lines, l => l.Message.Contains("\"nobody\"", StringComparison.Ordinal));

        engine.Start("dog");
        var question = engine.NextLine();
        // Two answers are offered here, so the valid indexes are 0 and 1. Both 5 and -1 leave the
        // question standing and fire nothing.
        Assert.Same(question, engine.DoChoice(5));
        Assert.Same(question, engine.DoChoice(-1));

        engine.Stop();
        Assert.Equal(ConversationStepKind.Idle, engine.Current.Kind);
        // Going on after a stop stays idle and does not take the conversation up again.
        Assert.Equal(ConversationStepKind.Idle, engine.NextLine().Kind);
        Assert.Equal(["ShowProp(dog)"], calls);
    }

    [Fact]
    public void A_hook_that_starts_another_conversation_ends_the_first_one_there()
    {
        var engine = new ConversationEngine(Library);
        var calls = new List<string>();
        engine.HookHandler = (hook, argument) =>
        {
            calls.Add(hook);
            // This runs while Start("dog") is still on the stack, firing the events of its first
            // line.
            if (hook == "ShowProp") engine.Start("other");
            return true;
        };

        var step = engine.Start("dog");

        // The outer Start must return the step of the conversation that replaced its own, not the
        // "dog" line it set out to show.
        Assert.Equal(("other", "o"), (step.Trigger, step.NodeId));
        Assert.Equal(["ShowProp"], calls);
        // "other" has one line, so it finishes here; reaching ask instead would mean the first
        // conversation had gone on.
        Assert.Equal(ConversationStepKind.Finished, engine.NextLine().Kind);
    }

    [Fact]
    public void Saved_variables_come_back_in_a_new_engine_and_steer_it_the_same_way()
    {
        var (engine, _) = NewEngine();
        engine.Start("dog");
        engine.NextLine();
        engine.DoChoice(0);
        // A variable set to false is exported like one set to true, so a save can tell it from one
        // never set.
        engine.SetBool("world_road", false);
        var saved = engine.ExportVariables();

        var (restored, _) = NewEngine();
        restored.ImportVariables(saved);

        Assert.Equal(saved, restored.ExportVariables());
        Assert.Equal("sag_doost=true\nsag_seen=true\nworld_road=false\n", saved);
        restored.Start("dog");
        // With sag_doost restored, the third answer is offered as well, and the second now goes
        // through gone to friend instead of alone.
        Assert.Equal(3, restored.NextLine().Choices.Count);
        Assert.Equal("friend", restored.DoChoice(1).NodeId);
    }

    [Fact]
    public void Importing_keeps_or_clears_the_variables_the_save_does_not_mention()
    {
        var (engine, _) = NewEngine();
        engine.SetBool("loaded_here", true);
        engine.SetBool("sag_doost", false);

        // The save wins where both have a value, so sag_doost turns from false to true, while
        // loaded_here, which the save does not mention, stays.
        engine.ImportVariables("sag_doost=true\n", keepExisting: true);
        Assert.Equal("loaded_here=true\nsag_doost=true\n", engine.ExportVariables());

        engine.ImportVariables("sag_doost=true\n", keepExisting: false);
        Assert.Equal("sag_doost=true\n", engine.ExportVariables());
    }

    [Fact]
    public void An_unreadable_save_line_is_skipped_and_the_rest_is_kept()
    {
        var (engine, _) = NewEngine();
        using var log = new LogCapture();

        // Four lines can't be read: one without an equals sign, one whose value is neither true
        // nor false, one without a name and one with a space in its name. The carriage return
        // after the first line and the missing line end after the last do no harm.
        engine.ImportVariables("a=true\r\nbroken line\nb=maybe\n=true\nc d=true\nc=false", keepExisting: false);

        Assert.Equal("a=true\nc=false\n", engine.ExportVariables());
        Assert.Equal(4, log.Lines.Count(l => l.Message.Contains("unreadable", StringComparison.Ordinal)));
    }
}
