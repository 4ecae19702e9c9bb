namespace Miravendol.Game.Shell;

/// <summary>The look of a dialog button.</summary>
public enum DialogButtonStyle
{
    /// <summary>Green: the action the dialog offers.</summary>
    Primary,

    /// <summary>Orange: the other choice.</summary>
    Secondary,

    /// <summary>Red: leaving or giving something up.</summary>
    Danger,
}
