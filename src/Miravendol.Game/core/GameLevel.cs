namespace Miravendol.Game.Core;

/// <summary>
/// One level: the wheel letters in wheel order (<see cref="word"/>), the board words in board order
/// (<see cref="answers"/>, "|"-separated) and the further accepted words (<see cref="validWords"/>,
/// "|"-separated). Read the lists with <see cref="CUtils.BuildListFromString(string?, char)"/>.
/// </summary>
public sealed class GameLevel
{
    public GameLevel(string word, string answers, string validWords)
    {
        this.word = word;
        this.answers = answers;
        this.validWords = validWords;
    }

    public string word { get; }
    public string answers { get; }
    public string validWords { get; }
}
