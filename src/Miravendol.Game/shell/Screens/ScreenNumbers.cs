namespace Miravendol.Game.Shell;

/// <summary>The build numbers of the screens every part of the game may name (the world screens are counted from the world).</summary>
public static class ScreenNumbers
{
    public const int Start = 0;
    public const int Home = 1;
    public const int WorldList = 2;
    public const int LevelList = 3;
    public const int OpeningStory = 4;
}
