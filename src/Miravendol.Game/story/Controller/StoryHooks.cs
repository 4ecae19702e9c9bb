/*
 * Maps the names that conversations use for their events to actions on the story controller. The
 * table is built once, when the class is first used, from a fixed list plus one entry for each
 * story moment. A call arrives through TryCall, which looks the name up, has CheckArgument test
 * the text against the hook's argument kind, and only then runs the action. The actions parse
 * their text without checking it again, so a hook's declared kind must match what its lambda does
 * with the string.
 */
using System.Globalization;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Story;

/// <summary>
/// The hooks conversations call, by name. This one table both runs the events and checks the story files, so a
/// file can only name what the game really does.
/// </summary>
public static class StoryHooks
{
    /// <summary>The highest build number of a world a story may leave for (the last world's screen).</summary>
    public const int LastScreen = 22;

    /// <summary>
    /// Filled by the static initializer, so an exception in Build surfaces as a
    /// TypeInitializationException at the first use of this class.
    /// </summary>
    private static readonly Dictionary<string, StoryHook> Table = Build();

    public static IReadOnlyCollection<StoryHook> All => Table.Values;

    /// <summary>
    /// Names match by exact case: "showprop" does not find "ShowProp" and gives null.
    /// </summary>
    public static StoryHook? Find(string name) => Table.GetValueOrDefault(name);

    /// <summary>Runs the hook <paramref name="name"/> on <paramref name="effect"/>; false when there is none.</summary>
    public static bool TryCall(ScreenTransitionEffect effect, string name, string argument)
    {
        if (!Table.TryGetValue(name, out var hook)) return false;
        // A null argument counts as empty, which suits a hook that takes none and is refused where
        // coins, a screen, a flag, a tag or a prop is needed.
        var problem = CheckArgument(hook, argument ?? "");
        if (problem is not null)
        {
            Log.Error($"Story: {name}({argument}) is not run: {problem}");
            // Still true, because false is kept for an unknown name; a refused argument shows up
            // only in the log.
            return true;
        }
        hook.Run(effect, argument ?? "");
        return true;
    }

    /// <summary>What is wrong with <paramref name="argument"/> for <paramref name="hook"/>, or null when it is fine.</summary>
    public static string? CheckArgument(StoryHook hook, string argument) => hook.Argument switch
    {
        StoryHookArgument.None => argument.Length == 0 ? null : "it takes no argument",
        StoryHookArgument.Coins => TryCoins(argument, out _) ? null : "the coins must be a whole number of 0 or more",
        StoryHookArgument.Screen => TryScreen(argument, out _) ? null
            : $"the screen must be a build number from 0 to {LastScreen}, or the closing screen {StoryScreens.Ending}",
        StoryHookArgument.Flag => bool.TryParse(argument, out _) ? null : "the flag must be true or false",
        StoryHookArgument.Variable => ConversationVariables.IsValidName(argument) ? null : "not a variable name",
        _ => argument.Length > 0 ? null : "it needs an argument",
    };

    /// <summary>
    /// NumberStyles.None admits digits only, so "-5", "+5", " 5" and "1,000" all fail, as does a
    /// number too large for an int.
    /// </summary>
    private static bool TryCoins(string text, out int coins) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out coins);

    /// <summary>
    /// No lower bound is tested because a minus sign already fails to parse. "22" passes as the
    /// last world, while "23" passes only if it equals the closing screen's number.
    /// </summary>
    private static bool TryScreen(string text, out int screen) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out screen)
        && (screen <= LastScreen || screen == StoryScreens.Ending);

    /// <summary>
    /// Throws on bad text, so use it only in hooks declared as Coins or Screen, whose argument has
    /// passed the same parse rules.
    /// </summary>
    private static int Int(string text) => int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);

    private static Dictionary<string, StoryHook> Build()
    {
        var hooks = new List<StoryHook>
        {
            new("RunScreenTransition", StoryHookArgument.None, (e, _) => e.RunScreenTransition()),
            new("CHangeScaleCHaracter", StoryHookArgument.Tag, (e, a) => e.CHangeScaleCHaracter(a)),
            new("DelayConversationAboGhazaoTars", StoryHookArgument.None, (e, _) => e.DelayConversationAboGhazaoTars()),
            new("DelayConversationAboGhazaoTars2", StoryHookArgument.None, (e, _) => e.DelayConversationAboGhazaoTars2()),
            new("DelayConversationAboGhazaoTars3", StoryHookArgument.None, (e, _) => e.DelayConversationAboGhazaoTars3()),
            new("DelayConversation", StoryHookArgument.Trigger, (e, a) => e.DelayConversation(a)),
            new("change_scene", StoryHookArgument.Screen, (e, a) => e.change_scene(Int(a))),
            new("SetEnergyIncrease", StoryHookArgument.Coins, (e, a) => e.SetEnergyIncrease(Int(a))),
            new("SetEnergyDecrease", StoryHookArgument.Coins, (e, a) => e.SetEnergyDecrease(Int(a))),
            new("ScreenCreditBalance", StoryHookArgument.None, (e, _) => e.ScreenCreditBalance()),
            new("ScreenDebitBalance", StoryHookArgument.None, (e, _) => e.ScreenDebitBalance()),
            new("SaveDialogue", StoryHookArgument.Variable, (e, a) => e.SaveDialogue(a)),
            new("World_6", StoryHookArgument.Flag, (e, a) => e.World_6(bool.Parse(a))),
            new("FirstSceneCinematic_Load", StoryHookArgument.None, (e, _) => e.FirstSceneCinematic_Load()),
            new("FinishScene_for_LevelButton", StoryHookArgument.None, (e, _) => e.FinishScene_for_LevelButton()),
            new("StartButtonStoryClick", StoryHookArgument.None, (e, _) => e.StartButtonStoryClick()),
            new("ShowProp", StoryHookArgument.Prop, (e, a) => e.ShowProp(a)),
            new("HideProp", StoryHookArgument.Prop, (e, a) => e.HideProp(a)),
            new("PauseConversation", StoryHookArgument.None, (e, _) => e.PauseConversation()),
            new("ResumeConversation", StoryHookArgument.None, (e, _) => e.ResumeConversation()),
            new("MiveyeVahshiDelay", StoryHookArgument.None, (e, _) => e.MiveyeVahshiDelay()),
        };
        // Each moment's name becomes a hook without argument, so a new moment can be called from a
        // conversation with no entry added above.
        foreach (var moment in StoryMoments.All)
        {
            var m = moment;
            // ApplyMoment may queue the moment until a closing transition covers the stage, so the
            // call can return before anything has moved.
            hooks.Add(new StoryHook(m.Name, StoryHookArgument.None, (e, _) => e.ApplyMoment(m)));
        }
        // ToDictionary throws on a repeated key, so a moment must not share its name with another
        // moment or with a hook listed above.
        return hooks.ToDictionary(h => h.Name, StringComparer.Ordinal);
    }
}
