using Miravendol.LevelBuilder.Lexicon;
using Miravendol.LevelBuilder.Text;

namespace Miravendol.LevelBuilder.Tests;

public class PersianTextTests
{
    [Theory]
    [InlineData("يك", "یک")] // Arabic yeh and kaf
    [InlineData("موسى", "موسی")] // alef maksura
    [InlineData("کـــتاب", "کتاب")] // tatweel
    [InlineData("کِتابْ", "کتاب")] // harakat
    [InlineData("بچّه", "بچه")] // shadda
    [InlineData("ا\u0653ب", "آب")] // alef + combining madda folds into آ, not into ا
    [InlineData("آب", "آب")] // آ stays its own letter
    [InlineData("تأثیر", "تاثیر")] // alef with hamza
    [InlineData("خانهٔ", "خانه")] // small hamza of the ezafe
    [InlineData("خانۀ", "خانه")] // heh with yeh above
    [InlineData("  کتاب\n", "کتاب")]
    [InlineData("مسئله", null)] // yeh with hamza is not a wheel letter
    [InlineData("book", null)]
    [InlineData("کتاب ها", null)] // space inside
    [InlineData("۱۲۳", null)]
    [InlineData("", null)]
    public void Normalizes_to_persian_letters_or_refuses(string raw, string? expected) =>
        Assert.Equal(expected, PersianText.Normalize(raw, dropJoiners: false));

    [Fact]
    public void Joiners_are_refused_or_dropped_on_request()
    {
        Assert.Null(PersianText.Normalize("می\u200Cروم", dropJoiners: false));
        Assert.Equal("میروم", PersianText.Normalize("می\u200Cروم", dropJoiners: true));
    }

    [Fact]
    public void Letter_bag_counts_repeats_and_keeps_alef_madda_apart()
    {
        var bag = new LetterBag("بابا");
        Assert.True(bag.CanForm("باب"));
        Assert.True(bag.CanForm("بابا"));
        Assert.False(bag.CanForm("ببب"));
        Assert.False(bag.CanForm("آب"));
        Assert.False(bag.CanForm(""));
        Assert.False(new LetterBag("اب").CanForm("آب"));
        Assert.Equal(new LetterBag("ابر").Key, new LetterBag("برا").Key);
    }

    [Fact]
    public void Letter_bag_sub_keys_are_every_sub_multiset_once()
    {
        Assert.Equal(7, new LetterBag("کار").SubKeys().Count);
        var keys = new LetterBag("ااب").SubKeys();
        Assert.Equal(5, keys.Count); // ا، ب، اا، اب، ااب
        Assert.Contains(LetterBag.SortedKey("ابا"), keys);
    }

    [Theory]
    [InlineData("تأسف", "تاسف")] // hamza on alef inside the word
    [InlineData("منشأ", "منشا")]
    [InlineData("جزئی", "جزیی")] // hamza on yeh
    [InlineData("جزیٔی", "جزیی")] // the same written with a combining hamza
    [InlineData("مؤثر", "موثر")] // hamza on waw
    [InlineData("تأیید", "تایید")]
    [InlineData("أمر", null)] // an initial أ is only an Arabic way of writing ا
    [InlineData("پائیز", null)] // ئ after a long vowel is the older spelling of یی
    [InlineData("آئین", null)]
    [InlineData("خانهٔ", null)] // the ezafe hamza on heh is no seat
    [InlineData("کتاب", null)]
    public void Dropped_hamza_spelling_of_a_source_entry(string raw, string? dropped) =>
        Assert.Equal(dropped, HamzaSpelling.Dropped(raw));

    [Theory]
    [InlineData("کون", true)]
    [InlineData("کونگ", false)] // exact entry: longer words are not caught
    [InlineData("کیرم", true)] // prefix entry
    [InlineData("مادرجنده", true)] // infix entry
    [InlineData("کسب", false)]
    [InlineData("کس", true)]
    public void Exclusion_entries_match_exactly_by_prefix_or_inside(string word, bool excluded)
    {
        var list = new ExclusionList(["کون", "کس", "کیر*", "*جنده*"]);
        Assert.Equal(excluded, list.IsExcluded(word));
    }

    [Fact]
    public void Shipped_exclusion_list_loads_and_bars_obvious_words()
    {
        Assert.True(ExclusionList.Default.IsExcluded("جنده"));
        Assert.True(ExclusionList.Default.IsExcluded("احمقانه"));
        Assert.False(ExclusionList.Default.IsExcluded("کتاب"));
        Assert.False(ExclusionList.Default.IsExcluded("کسی"));
    }
}
