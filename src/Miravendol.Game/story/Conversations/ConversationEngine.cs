/*
 * Steps through one conversation at a time and publishes each line, choice or ending as the
 * current step. Start, NextLine and DoChoice lead into Enter, which works through nodes until one
 * has something to show, or into Finish; Show and End both hand their step to Publish. Hooks and
 * step listeners run synchronously inside these calls and may call back into the engine, so a run
 * number tells the outer call whether its conversation is still the one playing. Variables belong
 * to the engine rather than to a conversation, and so carry over from one to the next.
 */
using Miravendol.Game.Platform;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Story;

/// <summary>
/// The game's own conversation engine over a <see cref="ConversationLibrary"/>. Entering a node applies its
/// variable settings, then fires its events through <see cref="HookHandler"/>; branch nodes are passed through
/// at once. A hook may stop the conversation or start another one; the engine then leaves the node it was in.
/// </summary>
public sealed class ConversationEngine : IConversationEngine
{
    // Branch nodes that point at each other would spin for ever; past this many silent steps the run ends.
    private const int MaxSilentSteps = 256;

    private readonly ConversationVariables _variables = new();
    private Conversation? _conversation;
    private ConversationNode? _node;
    /// <summary>
    /// The answers whose conditions held when the choice was shown, in the order of the texts in
    /// the step; DoChoice indexes this list.
    /// </summary>
    private IReadOnlyList<ConversationChoice> _offered = Array.Empty<ConversationChoice>();
    /// <summary>
    /// Goes up at each successful start and each end, so a number remembered before a hook call no
    /// longer matches if the hook did either.
    /// </summary>
    private long _run;

    public ConversationEngine(ConversationLibrary library) =>
        Library = library ?? throw new ArgumentNullException(nameof(library));

    public ConversationLibrary Library { get; }

    public bool IsActive => Current.IsShowing;

    public ConversationStep Current { get; private set; } = ConversationStep.Idle;

    public event Action<ConversationStep>? StepChanged;

    /// <summary>
    /// Returning false only logs a warning; the conversation goes on with the next event.
    /// </summary>
    public ConversationHookHandler? HookHandler { get; set; }

    /// <summary>The variables themselves, for the story checks.</summary>
    public ConversationVariables Variables => _variables;

    public bool HasConversation(string trigger) => Library.Find(trigger) is not null;

    public ConversationStep Start(string trigger)
    {
        ArgumentNullException.ThrowIfNull(trigger);
        // This comes before the lookup, so an unknown trigger still ends the conversation on show.
        if (Current.IsShowing) End(ConversationStep.Idle);
        var conversation = Library.Find(trigger);
        if (conversation is null)
        {
            Log.Warning($"Story: no conversation answers to the trigger \"{trigger}\"");
            return Current;
        }
        _conversation = conversation;
        _run++;
        Enter(conversation.Start, _run);
        return Current;
    }

    public void Stop()
    {
        // Both tests are needed: while the first node's hooks run, the step can still be Idle
        // although a conversation is set, and after a finish the conversation is gone but the step
        // is not yet Idle.
        if (_conversation is null && Current.Kind == ConversationStepKind.Idle) return;
        End(ConversationStep.Idle);
    }

    public ConversationStep NextLine()
    {
        // A choice is not skipped by this call; it returns unchanged until DoChoice answers it.
        if (Current.Kind != ConversationStepKind.Line || _node is null) return Current;
        var run = _run;
        if (_node.Next is null) Finish();
        else Enter(_conversation!.Nodes[_node.Next], run);
        return Current;
    }

    public ConversationStep DoChoice(int index)
    {
        // The index counts offered answers only: if the second of three is hidden, index 1 takes
        // the third.
        if (Current.Kind != ConversationStepKind.Choice || index < 0 || index >= _offered.Count) return Current;
        var choice = _offered[index];
        var run = _run;
        // Set before the events fire, so hooks already see the new values.
        Apply(choice.Sets);
        if (!Fire(choice.Events, run)) return Current;
        if (choice.Next is null) Finish();
        else Enter(_conversation!.Nodes[choice.Next], run);
        return Current;
    }

    public bool GetBool(string name) => _variables.Get(name);

    public void SetBool(string name, bool value) => _variables.Set(name, value);

    public string ExportVariables() => _variables.Export();

    public void ImportVariables(string text, bool keepExisting = true) => _variables.Import(text, keepExisting);

    private void Enter(ConversationNode node, long run)
    {
        for (var step = 0; ; step++)
        {
            // Steps count from 0, so 257 nodes are entered before the run is ended.
            if (step > MaxSilentSteps)
            {
                DeadEnd($"it went round its branches more than {MaxSilentSteps} times at \"{node.Id}\"");
                return;
            }
            _node = node;
            Apply(node.Sets);
            // Hooks run before this node is shown, so Current is still the previous step during
            // them.
            if (!Fire(node.Events, run)) return;
            if (!node.IsBranch) break;
            // Tested after the node's own settings and events, so a variable changed by either can
            // decide the way.
            var branch = node.Branches.FirstOrDefault(b => b.Condition.Holds(_variables.Get));
            if (branch is null)
            {
                DeadEnd($"no branch of \"{node.Id}\" applies");
                return;
            }
            node = _conversation!.Nodes[branch.Next];
        }

        if (node.IsChoice)
        {
            _offered = node.Choices.Where(c => c.Condition.Holds(_variables.Get)).ToList();
            if (_offered.Count == 0)
            {
                DeadEnd($"none of the answers of \"{node.Id}\" is offered");
                return;
            }
            Show(ConversationStepKind.Choice, node, _offered.Select(c => c.Text).ToList());
        }
        else
        {
            _offered = Array.Empty<ConversationChoice>();
            Show(ConversationStepKind.Line, node, Array.Empty<string>());
        }
    }

    private void Apply(IReadOnlyList<(string Name, bool Value)> sets)
    {
        foreach (var (name, value) in sets) _variables.Set(name, value);
    }

    /// <summary>Fires the events in order; false when a hook ended this run or started another.</summary>
    private bool Fire(IReadOnlyList<ConversationEvent> events, long run)
    {
        // The handler is read afresh for each event, and one that is missing or throws is logged
        // without holding up the rest.
        foreach (var e in events)
        {
            var handler = HookHandler;
            if (handler is null) Log.Warning($"Story: nothing listens for the event {e} of \"{_conversation?.Trigger}\"");
            else
            {
                try
                {
                    if (!handler(e.Hook, e.Argument)) Log.Warning($"Story: the event {e} of \"{_conversation?.Trigger}\" names no hook");
                }
                catch (Exception ex)
                {
                    Log.Error($"Story: the event {e} of \"{_conversation?.Trigger}\" failed: {ex}");
                }
            }
            // For example, run 5 is showing a line and a hook calls Start: ending makes it 6,
            // starting makes it 7, and the remaining events of run 5 are dropped.
            if (run != _run || _conversation is null) return false;
        }
        return true;
    }

    private void Show(ConversationStepKind kind, ConversationNode node, IReadOnlyList<string> choices)
    {
        // A speaker missing from the file's list gets an empty shown name.
        var name = _conversation!.Speakers.GetValueOrDefault(node.Speaker, "");
        Publish(new ConversationStep(kind, _conversation.Trigger, node.Id, node.Speaker, name, node.Text, choices));
    }

    /// <summary>
    /// The step is built before End clears the conversation and node it reads.
    /// </summary>
    private void Finish() => End(new ConversationStep(ConversationStepKind.Finished, _conversation!.Trigger, _node?.Id ?? "", "", "", "", Array.Empty<string>()));

    private void DeadEnd(string why)
    {
        Log.Error($"Story: the conversation \"{_conversation!.Trigger}\" cannot go on: {why}");
        // The reason travels in the step's text, where ConversationWalker picks it up for its
        // report.
        End(new ConversationStep(ConversationStepKind.DeadEnd, _conversation.Trigger, _node?.Id ?? "", "", "", why, Array.Empty<string>()));
    }

    private void End(ConversationStep last)
    {
        // State is cleared before publishing, so a listener may start another conversation from
        // the final step.
        _conversation = null;
        _node = null;
        _offered = Array.Empty<ConversationChoice>();
        _run++;
        Publish(last);
    }

    private void Publish(ConversationStep step)
    {
        // Set before the listeners run, so one that reads Current sees the new step.
        Current = step;
        var handlers = StepChanged;
        if (handlers is null) return;
        // Listeners are called one by one so that an exception in one does not keep the step from
        // the others.
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<ConversationStep>)handler)(step);
            }
            catch (Exception e)
            {
                Log.Error($"Story: a conversation view failed: {e}");
            }
        }
    }
}
