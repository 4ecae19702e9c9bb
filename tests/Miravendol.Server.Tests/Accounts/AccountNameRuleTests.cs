using System.Net;
using Miravendol.Server.Accounts;
using static Miravendol.Server.Tests.Accounts.AccountServer;

namespace Miravendol.Server.Tests.Accounts;

/// <summary>Account names that look the same on screen are one account; names that only pretend are refused.</summary>
public sealed class AccountNameRuleTests
{
    [Theory]
    [InlineData("Sara", "ｓａｒａ")] // fullwidth
    [InlineData("Sara", "Sa\u200Cra")] // a zero-width non-joiner inside
    [InlineData("Sara", "Sa\u034Fra")] // a combining grapheme joiner, a mark that draws nothing
    [InlineData("Sara", "Sar\uFE00a")] // a variation selector
    [InlineData("علی رضایی", "علي رضايي")] // Arabic yeh
    [InlineData("کامران", "كامران")] // Arabic kaf
    [InlineData("علی\u200cرضا", "علیرضا")] // the Persian joiner dropped
    public async Task A_lookalike_of_a_taken_name_is_taken(string first, string lookalike)
    {
        await using var server = await StartAsync();
        await server.CreateAsync(first);

        var (status, body) = await server.PostAsync(AccountPaths.Create, Credentials(lookalike, "another-1"));

        Assert.True((status, Error(body)) == (HttpStatusCode.Conflict, AccountErrors.NameTaken), $"{lookalike} answered {status} {Error(body)}");
    }

    [Theory]
    [InlineData("S\u0430ra")] // Latin with a Cyrillic а
    [InlineData("Pet\u03BFr")] // Latin with a Greek omicron
    [InlineData("Дим\u03B1")] // Cyrillic with a Greek alpha
    [InlineData("Sarx\u0301\u0301\u0301\u0301")] // four marks on one letter
    public async Task Names_mixing_lookalike_scripts_or_stacking_marks_are_refused(string name)
    {
        await using var server = await StartAsync();

        var (status, body) = await server.PostAsync(AccountPaths.Create, Credentials(name, "secret-1"));

        Assert.Equal((HttpStatusCode.BadRequest, AccountErrors.InvalidName), (status, Error(body)));
    }

    [Fact]
    public async Task Four_letters_under_forty_marks_are_refused_but_a_few_marks_are_a_name()
    {
        await using var server = await StartAsync();

        var (stacked, body) = await server.PostAsync(AccountPaths.Create, Credentials("abcd" + new string('\u0301', 40), "secret-1"));
        var (marked, _) = await server.PostAsync(AccountPaths.Create, Credentials("مُحَمَّد", "secret-1"));

        Assert.Equal((HttpStatusCode.BadRequest, AccountErrors.InvalidName), (stacked, Error(body)));
        Assert.Equal(HttpStatusCode.OK, marked);
    }

    [Fact]
    public async Task A_persian_name_keeps_its_joiner_and_signs_in_by_any_of_its_forms()
    {
        await using var server = await StartAsync();
        var (id, _) = await server.CreateAsync("علی\u200cرضا");

        foreach (var typed in new[] { "علی\u200cرضا", "علیرضا", "علي\u200cرضا" })
        {
            var (status, body) = await server.PostAsync(AccountPaths.SignIn, Credentials(typed, "secret-1"));
            Assert.Equal((HttpStatusCode.OK, id, "علی\u200cرضا"), (status, (long)body["accountId"]!, (string)body["name"]!));
        }
    }
}
