using Miravendol.Game.Puzzle;

namespace Miravendol.Game.Tests.Puzzle.Answers;

public class AnswerClassifierTests
{
    // A board of three lines where "تاب" is found; "بات" appears twice (as can happen in hand-made levels).
    private static List<LineWord> Board() =>
    [
        new LineWord { answer = "کتاب" },
        new LineWord { answer = "تاب", isShown = true },
        new LineWord { answer = "بات" },
        new LineWord { answer = "بات", isShown = true },
    ];

    private static readonly string[] LevelWords = ["کتاب", "تاب", "بات", "تک", "abc"];

    public static TheoryData<string?, string[], AnswerKind, int> Cases => new()
    {
        { "کتاب", [], AnswerKind.BoardWord, 0 },
        { "تاب", [], AnswerKind.AlreadyFound, 1 },
        // The first matching line decides, shown or not.
        { "بات", [], AnswerKind.BoardWord, 2 },
        { "تک", [], AnswerKind.ExtraWord, -1 },
        { "تک", ["تک"], AnswerKind.AlreadyFoundExtra, -1 },
        // The level's words are compared in lower case, the collector's exactly.
        { "ABC", [], AnswerKind.ExtraWord, -1 },
        { "ABC", ["abc"], AnswerKind.ExtraWord, -1 },
        { "ABC", ["ABC"], AnswerKind.AlreadyFoundExtra, -1 },
        // A held extra word that is also a board word is still the board's.
        { "کتاب", ["کتاب"], AnswerKind.BoardWord, 0 },
        { "کت", [], AnswerKind.Wrong, -1 },
        { "", [], AnswerKind.Wrong, -1 },
        { null, [], AnswerKind.Wrong, -1 },
        // Board words match exactly: a trailing space is not the word.
        { "تاب ", [], AnswerKind.Wrong, -1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Classifies_a_released_word(string? word, string[] foundExtras, AnswerKind kind, int line)
    {
        var verdict = AnswerClassifier.Classify(Board(), LevelWords, foundExtras, word);
        Assert.Equal(new AnswerVerdict(kind, line), verdict);
    }

    [Fact]
    public void Reads_the_board_without_changing_it()
    {
        var board = Board();
        AnswerClassifier.Classify(board, LevelWords, [], "کتاب");
        Assert.Equal([false, true, false, true], board.Select(l => l.isShown));
    }
}
