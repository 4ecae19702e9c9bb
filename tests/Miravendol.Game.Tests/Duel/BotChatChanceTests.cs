using Miravendol.Game.Duel;
using Miravendol.Rooms.Testing.InMemory;
using Miravendol.Game.Tests.Core;

namespace Miravendol.Game.Tests.Duel;

/// <summary>The bot's chat as the game really runs it: the 74-in-100 chance of an answer, and the lists it answers from.</summary>
public sealed class BotChatChanceTests
{
    private static (DuelDevice Device, SteeredRandom Random) BotDuel(CoreTestEnvironment _)
    {
        var random = new SteeredRandom(5);
        var device = new DuelDevice(new InMemoryRoomHub(), "سارا", 5, random: random);
        device.PressDuel();
        DuelDevice.RunUntil(() => device.OnDuel && device.Ui.CountdownStarted, 40, device);
        Assert.True(device.Ui.botPlayerIsPlaying);
        return (device, random);
    }

    [Theory]
    [InlineData(25, false)] // draws 26–99 answer: 74 in 100
    [InlineData(26, true)]
    [InlineData(99, true)]
    [InlineData(0, false)]
    public void A_taunt_during_the_duel_is_answered_when_the_draw_from_0_to_99_is_above_25(int draw, bool answered)
    {
        using var process = new CoreTestEnvironment();
        var (device, random) = BotDuel(process);
        var ui = device.Ui;

        device.InFrame(() => random.With([draw], () => ui.CallShowChating("ضعیفی")));
        DuelDevice.Run(3.3, device);

        Assert.Equal(answered, ui.toastText.Text != "ضعیفی");
        if (answered) Assert.Contains(ui.toastText.Text, DuelPhrases.textLoseForBot[..DuelPhrases.LoseReplies]);
    }

    [Theory]
    [InlineData(25, false)]
    [InlineData(26, true)]
    public void After_the_duel_a_taunt_is_answered_74_in_100_from_the_duel_screens_own_retorts(int draw, bool answered)
    {
        using var process = new CoreTestEnvironment();
        var (device, random) = BotDuel(process);
        DuelDevice.RunUntil(() => device.Results is not null, 65, device);
        DuelDevice.Run(0.3, device);
        var results = device.Results!;
        // The human won by two, so no "lucky" line: a retort of the first four, the third one here.
        device.Use(() =>
        {
            device.Ui.scoreCounter[0].Text = "9";
            device.Ui.scoreCounter[1].Text = "7";
        });
        random.Next(0, DuelPhrases.LoseReplies, 2);

        device.InFrame(() => random.With([draw], () => results.CallShowChating("هه هه")));
        DuelDevice.Run(3.3, device);

        // "هیس بابا" is the duel screen's third retort; the results window's own list has "خوشم اومد" there.
        Assert.Equal(answered ? "هیس بابا" : "هه هه", results.toastText.Text);
        Assert.NotEqual(DuelPhrases.resultsLoseForBot[2], DuelPhrases.textLoseForBot[2]);
    }
}
