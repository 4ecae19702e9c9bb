/*
 * Checks the requests that a spin sends and how the stored player data changes with the replies.
 * The constructor puts a recorder around scripted replies and installs it as the world's web
 * service, so each test fills in the replies it needs, spins, and reads back the sent forms in
 * order. A player with a stored id sends a progress update and a gift check, while one without an
 * id registers. A path with no scripted reply answers with HTTP 500, which makes failure the
 * default.
 */
using Miravendol.Contracts.Backend;
using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Online;
using Miravendol.Game.Platform;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Economy.Rewarded;
using Miravendol.Game.Tests.Online;

namespace Miravendol.Game.Tests.Economy.Wheel;

/// <summary>What a spin tells the backend, and what the wheel does with the answers.</summary>
public sealed class WheelBackendTests : IDisposable
{
    private readonly EconomyWorld _world = new();
    private readonly Dictionary<string, WebReply> _replies = new();
    private readonly RecordingWebRequests _web;

    public WheelBackendTests()
    {
        // The lambda looks up the dictionary when a request arrives, so replies added by a test
        // after construction still count.
        _web = new RecordingWebRequests(new ScriptedWebRequests(path =>
            _replies.TryGetValue(path, out var reply) ? reply : WebReply.Failure("HTTP 500")));
        _world.Services.Web = _web;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Starts the wheel and settles the requests. It does not check that the wheel stops, so prizes
    /// are not covered by tests that use it.
    /// </summary>
    private void Spin()
    {
        _world.Open<GardoneDialog>(DialogType.Gardone).wheel!.TurnWheel();
        _world.Settle(_web);
    }

    [Fact]
    public void A_registered_player_sends_the_update_and_the_gift_check_with_the_video_count_from_before_the_spin()
    {
        CPlayerPrefs.SetInt("user_id", 77);
        CPlayerPrefs.SetInt("userclickedtabligh", 4);
        _replies[BackendPaths.ProgressUpdate] = WebReply.Success("77");
        _replies[BackendPaths.GiftCheck] = WebReply.Success("False");

        Spin();

        Assert.Equal([BackendPaths.ProgressUpdate, BackendPaths.GiftCheck], _web.Paths);
        // Both forms carry the 4 from before the spin although the stored count ends at 0.
        // Resetting the count before the forms are filled would lose it.
        Assert.All(_web.Sent, r => Assert.Equal("4", r["userclickedtabligh"]));
        Assert.All(_web.Sent, r => Assert.Equal("77", r["user_id"]));
        Assert.Equal("cafebazaar", _web.Sent[0]["market"]);
        Assert.Equal(0, CPlayerPrefs.GetInt("userclickedtabligh"));
        Assert.Contains("user_id = 77 Updated", _world.LogLines);
    }

    [Fact]
    public void Without_an_id_the_spin_registers_and_keeps_the_id_but_leaves_the_leaderboard_to_the_home_screen()
    {
        CPlayerPrefs.SetBool("gift_100", true);
        CPlayerPrefs.SetInt("gift_count", 3);
        _replies[BackendPaths.Registration] = WebReply.Success("31");

        Spin();

        var sent = Assert.Single(_web.Sent);
        Assert.Equal(BackendPaths.Registration, sent.Path);
        // The stored gift values, true and 3, go out as False and 0: a new registration starts
        // without gifts.
        Assert.Equal("False", sent["gift_100"]);
        Assert.Equal("0", sent["gift_count"]);
        Assert.DoesNotContain("user_id", sent.FieldNames);
        Assert.Equal(31, CPlayerPrefs.GetInt("user_id"));
        Assert.False(CPlayerPrefs.HasKey("FirstRegisterJadval2"));
        Assert.Contains("user_id = 31 FirstAsign", _world.LogLines);
    }

    /// <summary>
    /// "0" and "-1" do parse as integers but are refused as ids, the page of HTML does not parse at
    /// all, and only the positive number is stored.
    /// </summary>
    public static TheoryData<string, bool> RegistrationReplies => new()
    {
        { "0", false },
        { "-1", false },
        { "<html>500</html>", false },
        { "12", true },
    };

    [Theory]
    [MemberData(nameof(RegistrationReplies))]
    public void A_refused_or_unreadable_registration_changes_nothing(string reply, bool stored)
    {
        _replies[BackendPaths.Registration] = WebReply.Success(reply);

        Spin();

        Assert.Equal(stored, CPlayerPrefs.HasKey("user_id"));
    }

    [Fact]
    public void An_update_answered_with_another_id_registers_anew()
    {
        CPlayerPrefs.SetInt("user_id", 77);
        // The reply 78 does not match the stored 77, so the id is treated as not valid.
        // Registration follows after the gift check, and its 90 replaces the old id.
        _replies[BackendPaths.ProgressUpdate] = WebReply.Success("78");
        _replies[BackendPaths.GiftCheck] = WebReply.Success("False");
        _replies[BackendPaths.Registration] = WebReply.Success("90");

        Spin();

        Assert.Equal([BackendPaths.ProgressUpdate, BackendPaths.GiftCheck, BackendPaths.Registration], _web.Paths);
        Assert.Equal(90, CPlayerPrefs.GetInt("user_id"));
    }

    /// <summary>
    /// What counts is agreement, not the word True: a reply of " false " with a local false gives
    /// the gift, while True against false does not. Surrounding spaces are ignored.
    /// </summary>
    [Theory]
    [InlineData(true, "True", true)]
    [InlineData(false, " false ", true)]
    [InlineData(false, "True", false)]
    public void The_gift_check_marks_a_waiting_gift_when_the_backend_agrees_with_the_local_parity(bool parity, string reply, bool gifted)
    {
        CPlayerPrefs.SetInt("user_id", 5);
        CPlayerPrefs.SetBool("gift_100_game", parity);
        _replies[BackendPaths.ProgressUpdate] = WebReply.Success("5");
        _replies[BackendPaths.GiftCheck] = WebReply.Success(reply);

        Spin();

        Assert.Equal(gifted, CPlayerPrefs.GetBool("Show_GiftPanel"));
        Assert.Contains(gifted ? " 100_Gifted" : " Not_Gifted", _world.LogLines);
    }

    /// <summary>
    /// No replies are scripted, so each request fails with HTTP 500. The 10.2 s run past the end of
    /// the spin, so the prize has been paid when the balance is read.
    /// </summary>
    [Fact]
    public void A_backend_that_fails_stops_neither_the_spin_nor_the_prize()
    {
        CPlayerPrefs.SetInt("user_id", 5);
        var dialog = _world.Open<GardoneDialog>(DialogType.Gardone);
        int before = _world.Balance;

        dialog.wheel!.TurnWheel();
        _world.Seconds(10.2);
        _world.Settle(_web);

        Assert.True(_world.Balance > before);
        Assert.Contains("RESULT:HTTP 500", _world.LogLines);
        Assert.Equal(5, CPlayerPrefs.GetInt("user_id"));
    }
}
