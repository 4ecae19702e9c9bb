/*
 * Checks the caption and tail of the chat bubble in the three places a phrase can come from here:
 * a live duel between two phones, a duel against the bot, and the results window. Each test brings
 * its devices to that state, sends a phrase inside a frame, runs 0.3 s so that the room can carry
 * it, then reads the labels. The sender's slot ties the checks together: it selects the name shown
 * and the badge whose side the tail must share.
 */
using Miravendol.Game.Duel;
using Miravendol.Rooms.Testing.InMemory;

namespace Miravendol.Game.Tests.Duel;

/// <summary>The chat bubble says who sent its phrase: the sender's name over it, its tail towards the sender's badge.</summary>
public sealed class ChatBubbleSenderTests
{
    /// <summary>
    /// Reads both values in one go with the device's runtime current. It looks at the duel screen's
    /// own bubble, so the results window, which has a separate one, is read directly in its test.
    /// </summary>
    private static (string Name, float TailX) Bubble(DuelDevice device) => device.Read(() =>
        (device.Ui.chatSender!.Text, device.Ui.chatTail!.LocalPosition.X));

    [Fact]
    public void Both_phones_show_each_phrase_under_its_senders_name_with_the_tail_on_the_senders_side()
    {
        using var pair = new DuelPair();
        pair.Meet();
        var (creator, joiner) = (pair.Creator, pair.Joiner);

        // The phrase goes out from slot 0 first and from slot 1 afterwards, so the second half
        // also proves that the name and tail change when the sender does.
        creator.InFrame(() => creator.Ui.CallShowChating("سلام"));
        DuelDevice.Run(0.3, pair.Both);
        foreach (var device in pair.Both)
        {
            Assert.Equal("سلام", device.Ui.toastText.Text);
            var (name, tail) = Bubble(device);
            Assert.Equal("سارا", name);
            // Slot 0's badge stands on the right.
            Assert.True(tail != 0 && tail > 0 == DuelScreenLayout.Badge[0].X > 0);
            Assert.Equal(0, device.Ui.ChatSenderSlot);
        }

        joiner.InFrame(() => joiner.Ui.CallShowChating("ضعیفی"));
        DuelDevice.Run(0.3, pair.Both);
        foreach (var device in pair.Both)
        {
            var (name, tail) = Bubble(device);
            Assert.Equal("بهرام", name);
            // Comparison binds tighter than equality here, so this asks whether tail and badge
            // have the same sign. The test for zero comes first because a centred tail would
            // otherwise pass for a badge on the left.
            Assert.True(tail != 0 && tail > 0 == DuelScreenLayout.Badge[1].X > 0);
            Assert.Equal(1, device.Ui.ChatSenderSlot);
        }
    }

    [Fact]
    public void The_bots_lines_come_under_the_bots_name()
    {
        using var process = new Miravendol.Game.Tests.Core.CoreTestEnvironment();
        var device = new DuelDevice(new InMemoryRoomHub(), "سارا", 5);
        device.PressDuel();
        // A device alone on its hub meets no human, so the bot has to step in. It arrives after at
        // most 29 s, which leaves room within the 40 s for the countdown to begin.
        DuelDevice.RunUntil(() => device.OnDuel && device.Ui.CountdownStarted, 40, device);
        Assert.True(device.Ui.botPlayerIsPlaying);

        device.InFrame(() => device.Ui.ShowChatingDialogBot(DuelPhrases.textLoseForBot[0]));
        DuelDevice.Run(0.3, device);

        var (name, tail) = Bubble(device);
        Assert.Equal(device.Read(() => device.Ui.playerName[1].Text), name);
        // Without this, two blank labels would satisfy the equality above.
        Assert.NotEqual("", name);
        Assert.True(tail != 0 && tail > 0 == DuelScreenLayout.Badge[1].X > 0);
    }

    [Fact]
    public void After_the_duel_the_results_window_names_the_sender_too()
    {
        using var pair = new DuelPair();
        pair.Meet();
        DuelDevice.RunUntil(() => pair.Creator.Results is not null && pair.Joiner.Results is not null, 62, pair.Both);
        DuelDevice.Run(0.5, pair.Both);

        // Sent through the results window rather than the duel screen, and by the joiner, so slot
        // 1 must be named on both phones.
        pair.Joiner.InFrame(() => pair.Joiner.Results!.CallShowChating("شاخ نشو"));
        DuelDevice.Run(0.3, pair.Both);

        foreach (var device in pair.Both)
        {
            var results = device.Results!;
            Assert.Equal("شاخ نشو", results.toastText.Text);
            Assert.Equal("بهرام", device.Read(() => results.chatSender!.Text));
            Assert.Equal(1, results.ChatSenderSlot);
        }
    }
}
