using Miravendol.Game.Online;

namespace Miravendol.Game.Tests.Online;

public sealed class BotNameTests
{
    [Fact]
    public void The_lists_hold_168_and_124_names_and_every_pairing_fits_the_leaderboard()
    {
        Assert.Equal(168, BotNameLists.FirstNames.Length);
        Assert.Equal(124, BotNameLists.LastNames.Length);
        Assert.Equal(["آوا", "آرزو ", "آتنا "], BotNameLists.FirstNames[..3]);
        Assert.Equal("یزدان ", BotNameLists.FirstNames[^1]);
        Assert.Equal("یعقوبی ", BotNameLists.LastNames[^1]);

        // A default name goes to the backend, which takes at most 20 characters and no "," or "_".
        var longest = BotNameLists.FirstNames.Max(n => n.Trim().Length) + 1 + BotNameLists.LastNames.Max(n => n.Trim().Length);
        Assert.True(longest <= 20, $"a default name can be {longest} characters long");
        Assert.DoesNotContain(BotNameLists.FirstNames.Concat(BotNameLists.LastNames), n => n.Contains(',') || n.Contains('_') || n.Trim().Length == 0);
        // Every pairing passes the backend's name check, or a new player could never register.
        var refused = BotNameLists.FirstNames.SelectMany(f => BotNameLists.LastNames.Select(l => PersonName.Join(f, l))).Where(n => !Miravendol.Server.Backend.PlayerNames.IsValid(n)).ToList();
        Assert.Empty(refused);
    }

    [Fact]
    public void GetBotName_joins_a_first_and_a_last_name_and_never_draws_the_last_entries()
    {
        // Not added to a screen, so creating it runs no synchronisation.
        var manager = new RemotePHPManager { exampleFirstName = ["a ", "b", "never "], exampleLastName = ["x", " y ", "never"] };

        var names = Enumerable.Range(0, 400).Select(_ => manager.GetBotName()).ToHashSet();

        // Blanks on either side (or none) give one space between the two parts, none around them.
        Assert.Equal(["a x", "a y", "b x", "b y"], names.Order());
    }
}
