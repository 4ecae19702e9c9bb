using Miravendol.LevelBuilder.Lexicon;

namespace Miravendol.LevelBuilder.Tests;

public class LexiconBuilderTests
{
    private static readonly SourceLists Sources = new(
        Frequent: ["كتاب", "کتابها", "کتاب‌ها", "رفتم", "کم", "سعید", "خانه", "خانه‌ها", "دیوار", "جنده", "درختان", "می‌روم", "پایان"],
        Hunspell: ["کتاب", "کتاب‌ها", "رفتم", "کم", "سعید", "سعیدها", "خانه", "خانه‌ها", "جنده", "جنده‌ها", "درختان", "میروم", "تختهش", "پایان"],
        Cspell: ["کتاب", "~کتاب", "خانه", "دیوار", "پایان", "پایانها"]);

    private static Lexicon.Lexicon Build() => LexiconBuilder.Build(Sources, new CuratedLists(
        new ExclusionList(["جنده*"]),
        BoardRejects: new HashSet<string> { "سعید" },
        BoardAllows: new HashSet<string> { "کم", "پایان" },
        NotWords: new HashSet<string>()));

    [Fact]
    public void Board_words_are_frequent_confirmed_base_forms_or_allowed()
    {
        var board = Build().BoardWords;
        Assert.Contains("کتاب", board.Keys); // Arabic kaf in the frequent list, plural in the dictionary
        Assert.Contains("خانه", board.Keys);
        Assert.Contains("کم", board.Keys); // two letters: only by the allow list
        Assert.Contains("پایان", board.Keys); // no plural in the dictionary, allowed by the editor
        Assert.DoesNotContain("رفتم", board.Keys); // inflected: no plural, not allowed
        Assert.DoesNotContain("سعید", board.Keys); // a name, rejected by the editor
        Assert.DoesNotContain("دیوار", board.Keys); // not confirmed by the dictionary
        Assert.DoesNotContain("درختان", board.Keys);
        Assert.DoesNotContain("جنده", board.Keys);
    }

    [Fact]
    public void Score_counts_the_forms_found_in_the_frequent_list()
    {
        var board = Build().BoardWords;
        Assert.True(board["کتاب"] > board["پایان"]);
    }

    [Fact]
    public void Valid_words_need_two_lists_and_respect_the_exclusions()
    {
        var valid = Build().ValidWords;
        Assert.Contains("رفتم", valid); // frequent + dictionary
        Assert.Contains("سعید", valid); // kept off the board, still accepted
        Assert.Contains("دیوار", valid); // frequent + cspell
        Assert.Contains("میروم", valid); // the joiner dropped: the form a swipe gives
        Assert.Contains("کتابها", valid);
        Assert.DoesNotContain("تختهش", valid); // dictionary only
        Assert.DoesNotContain("جنده", valid);
        Assert.DoesNotContain("جندهها", valid);
        Assert.True(Build().BoardWords.Keys.All(valid.Contains));
    }

    [Fact]
    public void Shipped_curated_lists_load_and_hold_persian_words()
    {
        var curated = CuratedLists.Default();
        Assert.Contains("کم", curated.BoardAllows);
        Assert.Contains("ایران", curated.BoardRejects);
        Assert.DoesNotContain(curated.BoardAllows, curated.BoardRejects.Contains);
    }
}
