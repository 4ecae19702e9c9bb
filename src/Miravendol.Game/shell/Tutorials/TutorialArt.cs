namespace Miravendol.Game.Shell;

/// <summary>The image ids of the tutorials: the old guide leaning in, his speech box and the pointing hand.</summary>
public static class TutorialArt
{
    /// <summary>The old guide from the waist up (robe, white beard, staff), turned towards the player.</summary>
    public const string Guide = "tutorial/guide";

    /// <summary>The parchment speech box, a nine-slice with a tail towards the guide.</summary>
    public const string Speech = "tutorial/speech";

    /// <summary>A pointing hand with its fingertip at the image's upper left.</summary>
    public const string Hand = "tutorial/hand";

    /// <summary>The soft ring the hand leaves where it taps.</summary>
    public const string TapRing = "tutorial/tap-ring";
}
