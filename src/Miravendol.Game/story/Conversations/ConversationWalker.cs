using Miravendol.Game.Platform;

namespace Miravendol.Game.Story;

/// <summary>
/// Plays every conversation of the story files through the real engine, along every answer and under every
/// value of the variables it tests, and reports what would trouble a player: an event naming no hook or
/// a bad argument, a run that cannot go on, a line no run reaches, a story that ends without leaving the
/// screen or handing over to the next world, and variables that are tested but never set anywhere.
/// </summary>
public static class ConversationWalker
{
    private const int MaxStepsPerRun = 2000;
    private const int MaxTestedVariables = 10;

    // Hooks after which the story goes on elsewhere: another conversation, or another screen.
    private static readonly HashSet<string> GoesOn = new(StringComparer.Ordinal)
    {
        "change_scene", "FirstSceneCinematic_Load", "DelayConversation", "DelayConversationAboGhazaoTars", "DelayConversationAboGhazaoTars3",
    };

    /// <summary>Variables the game itself sets, apart from the conversations.</summary>
    private static readonly HashSet<string> SetByTheGame = new(StringComparer.Ordinal) { "miveyevahshi" };

    public static StoryCheckReport Check(ConversationLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        var report = new StoryCheckReport();
        foreach (var file in library.Files)
            foreach (var conversation in file.Conversations.Values)
                Walk(library, file, conversation, report);
        CheckVariables(library, report);
        // The same faulty event is met on every run through it; report it once.
        var distinct = report.Problems.Distinct(StringComparer.Ordinal).ToList();
        report.Problems.Clear();
        report.Problems.AddRange(distinct);
        return report;
    }

    private static void Walk(ConversationLibrary library, StoryFile file, Conversation conversation, StoryCheckReport report)
    {
        var where = $"{Path.GetFileName(file.Path)} \"{conversation.Trigger}\"";
        var tested = conversation.Nodes.Values
            .SelectMany(n => n.Branches.Select(b => b.Condition).Concat(n.Choices.Select(c => c.Condition)))
            .SelectMany(c => c.Terms.Select(t => t.Name)).Distinct().OrderBy(n => n, StringComparer.Ordinal).ToList();
        if (tested.Count > MaxTestedVariables)
        {
            report.Problems.Add($"{where}: tests {tested.Count} variables; split it up (at most {MaxTestedVariables})");
            return;
        }
        var shown = new HashSet<string>(StringComparer.Ordinal);
        for (var mask = 0; mask < 1 << tested.Count; mask++)
        {
            var start = tested.Select((name, i) => (name, value: (mask & (1 << i)) != 0)).ToList();
            WalkFrom(new List<int>(), start, library, file, conversation, where, report, shown, new HashSet<string>(StringComparer.Ordinal));
        }
        foreach (var node in conversation.Nodes.Values.Where(n => !n.IsBranch))
            if (!shown.Contains(node.Id)) report.Problems.Add($"{where}: the line \"{node.Id}\" is never reached");
    }

    // Plays the conversation taking the answers in `answers`, then branches over the answers of the next choice.
    private static void WalkFrom(List<int> answers, List<(string name, bool value)> start, ConversationLibrary library,
        StoryFile file, Conversation conversation, string where, StoryCheckReport report, HashSet<string> shown, HashSet<string> choicesOnPath)
    {
        var engine = new ConversationEngine(library);
        foreach (var (name, value) in start) engine.SetBool(name, value);
        var calls = new List<ConversationEvent>();
        engine.HookHandler = (hook, argument) =>
        {
            var e = new ConversationEvent(hook, argument);
            calls.Add(e);
            if (CheckEvent(e, library, file) is { } problem) report.Problems.Add($"{where}: {problem}");
            if (hook == "SaveDialogue" && ConversationVariables.IsValidName(argument)) engine.SetBool(argument, true);
            return true;
        };

        var path = Describe(start, answers);
        var step = engine.Start(conversation.Trigger);
        var taken = 0;
        for (var n = 0; n < MaxStepsPerRun; n++)
        {
            switch (step.Kind)
            {
                case ConversationStepKind.Line:
                    shown.Add(step.NodeId);
                    step = engine.NextLine();
                    continue;
                case ConversationStepKind.Choice:
                    shown.Add(step.NodeId);
                    if (taken < answers.Count)
                    {
                        step = engine.DoChoice(answers[taken++]);
                        continue;
                    }
                    // Back at a question already met on this path with the same variables: the answers
                    // from here have been (or are being) walked, so this loop adds nothing new.
                    var state = step.NodeId + "|" + engine.ExportVariables();
                    if (!choicesOnPath.Add(state)) return;
                    for (var i = 0; i < step.Choices.Count; i++)
                        WalkFrom([.. answers, i], start, library, file, conversation, where, report, shown, choicesOnPath);
                    choicesOnPath.Remove(state);
                    return;
                case ConversationStepKind.Finished:
                    report.PathsWalked++;
                    report.EndsReached.Add($"{conversation.Trigger}/{step.NodeId}");
                    CheckEnding(calls, file, $"{where} {path}", report);
                    return;
                case ConversationStepKind.DeadEnd:
                    report.Problems.Add($"{where} {path}: cannot go on at \"{step.NodeId}\": {step.Text}");
                    return;
                default:
                    report.Problems.Add($"{where} {path}: stopped without an end");
                    return;
            }
        }
        report.Problems.Add($"{where} {path}: runs round in circles");
    }

    /// <summary>What is wrong with one event of <paramref name="file"/>, or null.</summary>
    public static string? CheckEvent(ConversationEvent e, ConversationLibrary library, StoryFile file)
    {
        var hook = StoryHooks.Find(e.Hook);
        if (hook is null) return $"{e} names no hook";
        if (StoryHooks.CheckArgument(hook, e.Argument) is { } problem) return $"{e}: {problem}";
        return hook.Argument switch
        {
            StoryHookArgument.Trigger when library.Find(e.Argument) is null => $"{e}: no conversation answers to \"{e.Argument}\"",
            StoryHookArgument.Prop when file.Stage.Props.All(p => p.Name != e.Argument) => $"{e}: the stage has no prop \"{e.Argument}\"",
            StoryHookArgument.Tag when e.Argument is not ("Player" or "old_man") && file.Stage.Props.All(p => p.Tag != e.Argument)
                => $"{e}: nothing on the stage is tagged \"{e.Argument}\"",
            _ when e.Hook == "MiveyeVahshiDelay" && file.Stage.Props.All(p => p.Name != "miveyevahshi")
                => $"{e}: the stage has no wild-fruit prop",
            _ => null,
        };
    }

    // A run must go somewhere when it ends, and a world's story must open the next world before it leaves.
    private static void CheckEnding(List<ConversationEvent> calls, StoryFile file, string where, StoryCheckReport report)
    {
        if (!calls.Any(c => GoesOn.Contains(c.Hook)))
        {
            report.Problems.Add($"{where}: ends without leaving the screen or starting another conversation (the player would be stuck)");
            return;
        }
        var leave = calls.FindIndex(c => c.Hook == "change_scene");
        if (leave < 0) return;
        var handOver = file.Screen == StoryScreens.OpeningStory ? "FirstSceneCinematic_Load" : "FinishScene_for_LevelButton";
        if (file.Screen != StoryScreens.OpeningStory && !calls.Take(leave).Any(c => c.Hook == handOver))
            report.Problems.Add($"{where}: leaves the screen without {handOver}, so the next world never opens");
    }

    private static void CheckVariables(ConversationLibrary library, StoryCheckReport report)
    {
        var written = new HashSet<string>(SetByTheGame, StringComparer.Ordinal);
        var tested = new List<(string Name, string Where)>();
        foreach (var file in library.Files)
            foreach (var conversation in file.Conversations.Values)
                foreach (var node in conversation.Nodes.Values)
                {
                    var where = $"{Path.GetFileName(file.Path)} \"{conversation.Trigger}\" node \"{node.Id}\"";
                    foreach (var (name, _) in node.Sets.Concat(node.Choices.SelectMany(c => c.Sets))) written.Add(name);
                    foreach (var e in node.Events.Concat(node.Choices.SelectMany(c => c.Events)))
                        if (e.Hook == "SaveDialogue") written.Add(e.Argument);
                    foreach (var condition in node.Branches.Select(b => b.Condition).Concat(node.Choices.Select(c => c.Condition)))
                        foreach (var (name, _) in condition.Terms) tested.Add((name, where));
                }
        foreach (var (name, where) in tested.Where(t => !written.Contains(t.Name)).DistinctBy(t => t.Name))
            report.Problems.Add($"{where}: tests \"{name}\", which no story and no part of the game ever sets");
    }

    private static string Describe(List<(string name, bool value)> start, List<int> answers)
    {
        var vars = start.Count == 0 ? "" : string.Join(",", start.Select(v => (v.value ? "" : "!") + v.name)) + " ";
        return $"[{vars}answers {(answers.Count == 0 ? "-" : string.Join(",", answers.Select(a => a + 1)))}]";
    }
}
