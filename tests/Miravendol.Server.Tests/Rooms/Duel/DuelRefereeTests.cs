/*
 * Drives DuelReferee with a hand-stepped clock and a level file written to a temporary folder, so
 * that time and words are fully known. xUnit makes a new instance for each test, and the
 * constructor leaves each with a duel already started. Tests report through the Report helper when
 * pace should not matter, and call the referee directly when timing is the subject. Start and
 * Report signal a refusal through a value, not an exception.
 */
using Miravendol.Contracts.Rooms;
using Miravendol.Server.Rooms.Duel;

namespace Miravendol.Server.Tests.Rooms.Duel;

/// <summary>The referee's rules on a small level of our own: World_8/Level_0 with six board words and eleven extra words.</summary>
public sealed class DuelRefereeTests : IDisposable
{
    private readonly string _levels = Support.TempFolder.Create();
    private readonly SteppedClock _clock = new();
    private readonly DuelReferee _referee;

    public DuelRefereeTests()
    {
        // The folder and file names carry the two numbers that Start is given below: world 8,
        // level 0.
        var world = Directory.CreateDirectory(Path.Combine(_levels, "World_8")).FullName;
        File.WriteAllText(Path.Combine(world, "Level_0.json"),
            """{ "word": "گاایهپ", "answers": "گاه|پایه|پگاه|گاهی|گیاه|پایگاه", "validWords": "ای|پا|پی|گپ|یا|اگه|هاگ|های|پای|پیه|گپی" }""");
        _referee = new DuelReferee(new DuelLevels(_levels), _clock);
        // Null means that the level was accepted; a refused Start returns something else.
        Assert.Null(_referee.Start([RoomValue.Int(8), RoomValue.Int(0)]));
    }

    public void Dispose() => Support.TempFolder.Delete(_levels);

    /// <summary>
    /// Steps the clock before each word, so the limit on words per second does not get in the way
    /// of scoring rules.
    /// </summary>
    private DuelWordResult Report(int actor, string word)
    {
        _clock.Step(0.5); // a person's pace
        return _referee.Report(actor, word);
    }

    [Fact]
    public void Board_and_extra_words_score_once_each_per_player_and_anything_else_scores_nothing()
    {
        // The score is the player's running total after the word, and null expects a refusal.
        // Player 1 goes 1, 2, then 3 with four refusals in between that change nothing; player 2
        // keeps a separate count and ends at 1.
        var played = new (int Actor, string Word, int? Score)[]
        {
            (1, "گاه", 1),        // a board word
            (1, "پا", 2),         // an extra word
            (1, "گاه", null),     // the same board word again
            (1, "پا", null),      // the same extra word again
            (2, "گاه", 1),        // the other player scores its own copy
            (1, "گاهگاه", null),  // not a word of the level
            (1, "", null),
            (1, "پایگاه", 3),
        };
        foreach (var (actor, word, score) in played)
        {
            var result = Report(actor, word);
            Assert.True(score is null ? result.Refusal is not null : result.Refusal is null && result.Score == score, $"{actor} {word}: {result}");
        }
        Assert.Equal((3, 1), (_referee.ScoreOf(1), _referee.ScoreOf(2)));
    }

    /// <summary>
    /// The cut-off falls between 62.5 and 63.5 seconds after the start. The word goes straight to
    /// the referee, because the helper would add another half second.
    /// </summary>
    [Theory]
    [InlineData(59.0, true)]
    [InlineData(62.5, true)]  // a late delivery within the grace
    [InlineData(63.5, false)]
    public void Words_score_only_within_the_duels_time_and_its_grace(double secondsIn, bool scores)
    {
        _clock.Step(secondsIn);
        Assert.Equal(scores, _referee.Report(1, "گاه").Refusal is null);
        // The duel is not over during the grace either: at 62.5 seconds IsOver is still false.
        Assert.Equal(!scores, _referee.IsOver);
    }

    [Fact]
    public void A_client_reporting_faster_than_a_person_swipes_is_held_to_a_handful_a_second()
    {
        // All seventeen are words of the level and differ from each other, so a refusal can only
        // be due to pace.
        string[] words = ["گاه", "پایه", "پگاه", "گاهی", "گیاه", "پایگاه", "ای", "پا", "پی", "گپ", "یا", "اگه", "هاگ", "های", "پای", "پیه", "گپی"];
        // Twelve words at the same instant: the clock does not move, and only the first burst is
        // accepted.
        Assert.Equal(DuelReferee.WordBurst, words.Take(12).Count(w => _referee.Report(1, w).Refusal is null));

        // A second later, a second's worth more; the refused words were not spent and still score.
        _clock.Step(1);
        // Seven words are left after skipping ten, and the first two of them were already sent in
        // the burst above.
        Assert.Equal(DuelReferee.WordsPerSecond, words.Skip(10).Count(w => _referee.Report(1, w).Refusal is null));
    }

    /// <summary>
    /// In order: the level number is missing, the world is text, the world has no folder here, the
    /// level is negative, and the level has no file.
    /// </summary>
    public static TheoryData<object[]> BadLevelMessages => new()
    {
        new object[] { RoomValue.Int(8) },
        new object[] { RoomValue.FromText("8"), RoomValue.Int(0) },
        new object[] { RoomValue.Int(15), RoomValue.Int(0) },
        new object[] { RoomValue.Int(8), RoomValue.Int(-1) },
        new object[] { RoomValue.Int(8), RoomValue.Int(99) },
    };

    [Theory]
    [MemberData(nameof(BadLevelMessages))]
    public void A_level_message_that_names_no_level_starts_nothing(object[] arguments)
    {
        // A fresh referee is needed, since the one from the constructor has already started.
        var referee = new DuelReferee(new DuelLevels(_levels), _clock);
        Assert.NotNull(referee.Start(arguments.Cast<RoomValue>().ToArray()));
        Assert.False(referee.Started);
        // Without a level, even a word that would otherwise score is refused.
        Assert.NotNull(referee.Report(1, "گاه").Refusal);
    }

    [Fact]
    public void The_level_is_set_once_and_the_higher_score_wins_when_time_is_up()
    {
        // A second Start is refused and leaves the first level in place.
        Assert.NotNull(_referee.Start([RoomValue.Int(9), RoomValue.Int(0)]));
        Assert.Equal((8, 0), _referee.Level);

        Report(1, "گاه");
        Report(2, "گاه");
        // One point each: 0 stands for a tie. The extra word then makes it 2 to 1 for player 2.
        Assert.Equal(0, _referee.Winner([1, 2]));
        Report(2, "پا");
        Assert.Equal(2, _referee.Winner([1, 2]));
    }
}
