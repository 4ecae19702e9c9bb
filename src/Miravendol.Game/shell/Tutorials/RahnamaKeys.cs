namespace Miravendol.Game.Shell;

/// <summary>The tutorials' store keys, which the puzzle, the home and the cloud save all read (the puzzle's own are in its tutorial keys).</summary>
public static class RahnamaKeys
{
    public const string SecondWord = "SecondWord";
    public const string Daftarche_1 = "Rahnama_Daftarche_1";
    public const string Daftarche_2 = "Rahnama_Daftarche_2";
    public const string Shuffle = "Rahnama_Shuffle";
    public const string Hint = "Rahnama_Hint";
    public const string Question = "Rahnama_Question";
    public const string Shop = "Rahnama_Shop";
    public const string Energy = "Rahnama_Energy";
    public const string InviteFriends = "InviteFriends";
}
