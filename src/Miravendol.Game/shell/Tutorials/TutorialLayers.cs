namespace Miravendol.Game.Shell;

/// <summary>
/// Draw layers of the tutorials: above the level's own layers, below the dialogs (a dialog opened from a
/// tutorial, such as the shop, comes over it).
/// </summary>
public static class TutorialLayers
{
    public const int Cover = 940;

    /// <summary>A control the player is shown stands above the cover.</summary>
    public const int Spotlight = 945;

    public const int Panel = 950;
    public const int Hand = 958;
}
