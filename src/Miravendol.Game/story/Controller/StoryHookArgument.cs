namespace Miravendol.Game.Story;

/// <summary>What a story hook takes as its argument.</summary>
public enum StoryHookArgument
{
    None,

    /// <summary>A whole number of coins, 0 or more.</summary>
    Coins,

    /// <summary>A screen's build number.</summary>
    Screen,

    /// <summary>A conversation trigger.</summary>
    Trigger,

    /// <summary>A conversation variable's name.</summary>
    Variable,

    /// <summary>"true" or "false".</summary>
    Flag,

    /// <summary>The tag of a character or prop ("Player", "old_man" …).</summary>
    Tag,

    /// <summary>The name of a prop of the stage.</summary>
    Prop,
}
