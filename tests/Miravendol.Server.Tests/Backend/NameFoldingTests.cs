/*
 * Tests NameFolding from both sides: pairs that must share a key and pairs that must not, so
 * folding can be neither too weak nor too greedy. Further cases fix the exact text of a key and
 * decide which scripts may not stand together in a name.
 */
using Miravendol.Contracts.Names;

namespace Miravendol.Server.Tests.Backend;

/// <summary>The shared name rule: what folds together, what stays apart, what may not be mixed.</summary>
public sealed class NameFoldingTests
{
    [Theory]
    [InlineData("Sara", "SARA")]
    [InlineData("Sara", "Ｓａｒａ")]
    [InlineData("ΟΔΟΣ", "οδος")] // final sigma
    [InlineData("علی", "علي")] // Arabic yeh
    [InlineData("علی", "على")] // alef maksura
    [InlineData("کوروش", "كوروش")] // Arabic kaf
    [InlineData("ﻋﻠﻰ", "علی")] // presentation forms
    [InlineData("علی\u200cرضا", "علیرضا")]
    [InlineData("a\u200b\u200d\u2060\u00ad\u200e\u200f\u061c\u202e\u2066\ufeffb", "ab")]
    [InlineData("علـــی", "علی")] // kashida
    [InlineData("آرزو  اسدی ", " آرزو اسدی")]
    [InlineData("بازیکن ٣٤", "بازیکن ۳۴")] // Arabic-Indic and Persian digits
    [InlineData("x\u0301\u0301\u0301\u0301\u0301\u0301", "x\u0301\u0301\u0301")]
    public void Lookalikes_fold_to_one_key(string a, string b) => Assert.True(NameFolding.Same(a, b), $"{NameFolding.Fold(a)} is not {NameFolding.Fold(b)}");

    /// <summary>
    /// A real space separates names, so the last pair differs, although a zero-width non-joiner in
    /// the same place is ignored above.
    /// </summary>
    [Theory]
    [InlineData("Sara", "Sera")]
    [InlineData("علی", "عالی")]
    [InlineData("علی رضا", "علیرضا")]
    public void Different_names_stay_apart(string a, string b) => Assert.False(NameFolding.Same(a, b));

    [Fact]
    public void The_key_keeps_what_the_name_shows()
    {
        // Exact keys are compared because Same would still pass if both sides changed alike.
        Assert.Equal("علیرضا", NameFolding.Fold("علی\u200cرضا"));
        Assert.Equal("sara", NameFolding.Fold("\u200fSARA\u200f"));
    }

    /// <summary>
    /// Latin, Cyrillic and Greek may not be mixed with one another, but each may stand alone, and
    /// Latin may stand beside Arabic letters or digits.
    /// </summary>
    [Theory]
    [InlineData("S\u0430ra", true)]
    [InlineData("\u0405ara", true)]
    [InlineData("Pet\u03BFr", true)]
    [InlineData("Дим\u03B1", true)]
    [InlineData("Ｓ\u0430ra", true)]
    [InlineData("Sara", false)]
    [InlineData("Сергей", false)]
    [InlineData("Σοφία", false)]
    [InlineData("سارا Sara", false)]
    [InlineData("Sara 2", false)]
    public void Lookalike_scripts_side_by_side_are_found(string name, bool mixes) => Assert.Equal(mixes, NameFolding.MixesLookalikeScripts(name));
}
