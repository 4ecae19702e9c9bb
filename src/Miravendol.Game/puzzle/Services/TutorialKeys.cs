namespace Miravendol.Game.Puzzle;

/// <summary>
/// The store keys that mark a tutorial as done (kept in the protected store; the mere presence of a key
/// counts). The puzzle writes the ones whose last step the player takes on the board or the wheel.
/// </summary>
public static class TutorialKeys
{
    public const string SecondWord = "SecondWord";
    public const string Hint = "Rahnama_Hint";
    public const string Shuffle = "Rahnama_Shuffle";
    public const string Notebook1 = "Rahnama_Daftarche_1";
    public const string Notebook2 = "Rahnama_Daftarche_2";
    public const string Question = "Rahnama_Question";
}
