/*
 * Pins down the exact fields, order and values of the forms the game posts to the backend, and the
 * score they carry. Each test fills the stored preferences inside a fresh CoreTestEnvironment and
 * then builds the forms, because BackendForms reads its values from that storage and not from
 * arguments. The preferences must therefore be written before a form is built.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Online;
using Miravendol.Game.Tests.Core;

namespace Miravendol.Game.Tests.Online;

public sealed class BackendFormsTests
{
    /// <summary>
    /// The rows fix the score as min(coins, 3000) + 1000 * world + 5 * level, plus the duel points
    /// on request. For 5000 coins, world 3 and level 7 that is 3000 + 3000 + 35 = 6035, and 40 duel
    /// points make it 6075.
    /// </summary>
    [Theory]
    [InlineData(5000, 3, 7, 0, false, 6035)]
    [InlineData(5000, 3, 7, 40, true, 6075)]
    [InlineData(5000, 3, 7, 40, false, 6035)]
    [InlineData(3000, 0, 0, 0, false, 3000)]
    [InlineData(2999, 0, 0, 0, false, 2999)]
    [InlineData(0, 14, 39, 12, true, 14207)]
    public void Score_caps_the_balance_at_3000_and_adds_duel_points_only_when_asked(
        int coins, int world, int level, int duelPoints, bool withDuelPoints, int expected)
    {
        using var env = new CoreTestEnvironment();
        CPlayerPrefs.SetInt("coins", coins);
        Prefs.unlockedWorld = world;
        Prefs.unlockedLevel = level;
        CPlayerPrefs.SetInt("Mp_Score", duelPoints);

        Assert.Equal(expected, BackendForms.Score(withDuelPoints));
    }

    [Fact]
    public void Progress_form_sends_the_stored_values_in_order_and_the_secret_only_with_the_id()
    {
        using var env = new CoreTestEnvironment();
        CPlayerPrefs.SetInt("coins", 5000);
        Prefs.unlockedWorld = 3;
        Prefs.unlockedLevel = 7;
        CPlayerPrefs.SetInt("user_id", 42);
        CPlayerPrefs.SetString("install_secret", "s3cret");
        CPlayerPrefs.SetInt("userclickedtabligh", 4);
        CPlayerPrefs.SetBool("gift_100", false);
        CPlayerPrefs.SetInt("gift_count", 2);
        CPlayerPrefs.SetInt("avatar", 5);
        CPlayerPrefs.SetString("userName2", "آرزو اسدی ");
        CPlayerPrefs.SetInt("Mp_Score", 40);

        // The order of these calls matters, since building a form with the id uses up a sequence
        // number. The registration in between uses none, so the third form gets 2 and not 3.
        var update = BackendForms.Progress("1.6", withUserId: true).Fields;
        var registration = BackendForms.Progress("1.6", withUserId: false).Fields;
        var next = BackendForms.Progress("1.6", withUserId: true);

        Assert.Equal(
            [("user_id", "42"), ("coin", "5000"), ("world", "3"), ("level", "7"), ("userclickedtabligh", "4"), ("gift_100", "False"),
             ("gift_count", "2"), ("market", "cafebazaar"), ("purchase_count", "0"), ("app_version", "1.6"), ("avatar", "5"),
             ("userName2", "آرزو اسدی "), ("score", "6035"), ("progress_sequence", "1"), ("install_secret", "s3cret")],
            update.Select(f => (f.Key, f.Value)));
        // A registration is the same form without user_id at the front and without
        // progress_sequence and install_secret at the end.
        Assert.Equal(update.Skip(1).SkipLast(2), registration);
        // Each progress form with the id is numbered one more than the last, registrations are not numbered.
        Assert.Equal("2", next["progress_sequence"]);
    }

    [Fact]
    public void The_other_forms_carry_their_fields_and_the_secret_wherever_the_id_is_named()
    {
        using var env = new CoreTestEnvironment();
        CPlayerPrefs.SetInt("coins", 5000);
        Prefs.unlockedWorld = 3;
        Prefs.unlockedLevel = 7;
        CPlayerPrefs.SetInt("Mp_Score", 40);
        CPlayerPrefs.SetInt("user_id", 9);
        CPlayerPrefs.SetString("install_secret", "k");
        CPlayerPrefs.SetInt("avatar", 2);
        CPlayerPrefs.SetString("userName2", "آوا");

        string Describe(BackendForm form) => string.Join("&", form.Fields.Select(f => f.Key + "=" + f.Value));

        Assert.Equal("user_id=9&avatar=2&userName2=آوا&score=6035&install_secret=k", Describe(BackendForms.LeaderboardRegistration()));
        // The list names no user, so it goes without the secret. Its score includes the 40 duel
        // points, while the registration above sends 6035 without them.
        Assert.Equal("avatar=2&userName2=آوا&score=6075", Describe(BackendForms.LeaderboardList()));
        Assert.Equal("user_id=9&install_secret=k", Describe(BackendForms.MyPlace()));
        Assert.Equal("user_id=9&userName2=زهرا&install_secret=k", Describe(BackendForms.NameChange("زهرا")));
        Assert.Equal("UserVersion=1.6", Describe(BackendForms.VersionCheck("1.6")));
    }
}
