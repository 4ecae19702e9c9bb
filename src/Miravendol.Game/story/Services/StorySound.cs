namespace Miravendol.Game.Story;

/// <summary>The sound effects the story plays through the screen's sound player.</summary>
public enum StorySound
{
    /// <summary>The ordinary button click (<c>Sound_Seda.Button.Default</c>).</summary>
    ButtonDefault,

    /// <summary>A tutorial panel opening (<c>Sound_Seda.Button.OpenOtherPanel</c>).</summary>
    OpenOtherPanel,

    /// <summary>A story reward (<c>Sound_Seda.Others.WinStory</c>).</summary>
    WinStory,

    /// <summary>A story penalty (<c>Sound_Seda.Others.LoseStory</c>).</summary>
    LoseStory,
}
