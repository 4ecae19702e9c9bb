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
        Assert.DoesNotContain(curated.KnownWords!, curated.BoardRejects.Contains);
        Assert.Superset(new HashSet<string> { "کام", "کم", "ما" }, curated.KnownWords!.ToHashSet()); // the first level's board
    }

    private static readonly SourceLists HamzaAndAlefSources = new(
        Frequent: ["تأسف", "تاسف", "تاسفها", "موثر", "راست", "رأست", "آن", "آب", "آبها", "آرد", "آرام", "کتاب"],
        Hunspell: ["تأسف", "تاسف", "تاسفها", "مؤثر", "موثر", "موثرها", "راست", "راستها", "رأست", "آن", "آب", "آبها", "آرد", "آردها", "آرام", "کتاب", "کتابها"],
        Cspell: ["تأسف", "موثر", "راست", "آن", "آب", "آرد", "آرام"]);

    private static Lexicon.Lexicon BuildHamzaAndAlef(params string[] known) => LexiconBuilder.Build(HamzaAndAlefSources, new CuratedLists(
        new ExclusionList(["ارام"]),
        BoardRejects: new HashSet<string>(),
        BoardAllows: new HashSet<string> { "آن", "راست" },
        NotWords: new HashSet<string> { "ان" },
        KnownWords: new HashSet<string>(known)));

    [Fact]
    public void Spellings_that_drop_a_seated_hamza_stay_off_the_board_but_count_as_extras()
    {
        var lexicon = BuildHamzaAndAlef();
        Assert.DoesNotContain("تاسف", lexicon.BoardWords.Keys); // تأسف in every list
        Assert.DoesNotContain("موثر", lexicon.BoardWords.Keys); // مؤثر in the dictionaries
        Assert.Contains("تاسف", lexicon.ValidWords);
        Assert.Contains("موثر", lexicon.ValidWords);
        Assert.Equal(["تاسف", "موثر"], lexicon.HamzaDropped.Order(StringComparer.Ordinal));
        Assert.Contains("راست", lexicon.BoardWords.Keys); // a word of its own beside رأست: the editor let it in
        Assert.Contains("کتاب", lexicon.BoardWords.Keys);
    }

    [Fact]
    public void Frequent_alef_madda_words_count_in_their_plain_alef_spelling()
    {
        var lexicon = BuildHamzaAndAlef();
        Assert.Equal("آن", lexicon.AlefSpellings["ان"]); // kept although the not-words list names ان as a fragment
        Assert.Equal("آب", lexicon.AlefSpellings["اب"]);
        Assert.Equal("آرد", lexicon.AlefSpellings["ارد"]);
        Assert.False(lexicon.AlefSpellings.ContainsKey("ارام")); // on the exclusion list
        Assert.All(lexicon.AlefSpellings.Keys, p => Assert.Contains(p, lexicon.ValidWords));
        Assert.DoesNotContain(lexicon.AlefSpellings.Keys, lexicon.BoardWords.ContainsKey); // never board words
        Assert.Contains("آرد", lexicon.BoardWords.Keys); // the آ-spelling itself is unchanged
    }

    [Fact]
    public void Known_words_are_the_known_list_within_the_board_words()
    {
        var lexicon = BuildHamzaAndAlef("کتاب", "تاسف", "دریا");
        Assert.Equal(["کتاب"], lexicon.KnownWords); // تاسف is no board word, دریا in no list
    }
}
