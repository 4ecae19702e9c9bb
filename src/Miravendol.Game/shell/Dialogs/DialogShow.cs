namespace Miravendol.Game.Shell;

/// <summary>What happens to the dialog on screen when another one is shown.</summary>
public enum DialogShow
{
    /// <summary>Show nothing while another dialog is open.</summary>
    DONT_SHOW_IF_OTHERS_SHOWING = 0,

    /// <summary>Close the open dialog; the new one takes its place.</summary>
    REPLACE_CURRENT = 1,

    /// <summary>Hide the open dialog; it comes back when the new one closes.</summary>
    STACK = 2,

    /// <summary>Show over the open dialog without joining the stack.</summary>
    SHOW_PREVIOUS = 3,

    /// <summary>Show over the open dialog, which stays visible underneath.</summary>
    OVER_CURRENT = 4,
}
