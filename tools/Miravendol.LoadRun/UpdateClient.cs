/*
 * Plays the game client's part over HTTP by posting form fields to two fixed paths, relative to
 * the HttpClient's base address. RegisterAsync obtains an id and a secret for each player, and
 * UpdateAsync must send both back with later progress. Both build their fields through Progress,
 * where the step number varies the values.
 */
using System.Globalization;

namespace Miravendol.LoadRun;

/// <summary>Sends the game's registration and progress-update forms.</summary>
internal sealed class UpdateClient(HttpClient http)
{
    private const string RegistrationPath = "DataBase_Miravendol/myDB_getIDAndGiftAndJadval2.php";
    private const string UpdatePath = "DataBase_Miravendol/myDB_updatePlusGiftPlusJadval2.php";

    /// <summary>
    /// Registers players one after another. The id is the whole reply body and the secret comes
    /// from a header that must occur exactly once; a failed status or a malformed reply throws and
    /// ends the registration.
    /// </summary>
    public async Task<IReadOnlyList<(long Id, string Secret)>> RegisterAsync(int count)
    {
        var players = new List<(long, string)>(count);
        for (var i = 0; i < count; i++)
        {
            using var reply = await http.PostAsync(RegistrationPath, new FormUrlEncodedContent(Progress(i, null, null)));
            reply.EnsureSuccessStatusCode();
            var id = long.Parse(await reply.Content.ReadAsStringAsync(), CultureInfo.InvariantCulture);
            players.Add((id, reply.Headers.GetValues("X-Install-Secret").Single()));
        }
        return players;
    }

    /// <summary>One progress update; true when the server confirmed the id.</summary>
    public async Task<bool> UpdateAsync(long id, string secret, int step)
    {
        using var reply = await http.PostAsync(UpdatePath, new FormUrlEncodedContent(Progress(step, id, secret)));
        // A success status isn't enough: the body must be exactly the id that was sent. A refusal
        // returns false rather than throwing.
        return reply.IsSuccessStatusCode && await reply.Content.ReadAsStringAsync() == id.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A null id or secret leaves its field out altogether, which is how a registration differs
    /// from an update.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, string>> Progress(int step, long? id, string? secret)
    {
        if (id is not null)
            yield return new("user_id", id.Value.ToString(CultureInfo.InvariantCulture));
        // Coins move both ways; world and level stay put, since the server refuses progress that goes back.
        var coin = 170 + step % 4000;
        const int world = 5;
        const int level = 12;
        yield return new("coin", coin.ToString(CultureInfo.InvariantCulture));
        yield return new("world", world.ToString(CultureInfo.InvariantCulture));
        yield return new("level", level.ToString(CultureInfo.InvariantCulture));
        yield return new("userclickedtabligh", "2");
        yield return new("gift_100", "False");
        yield return new("gift_count", "0");
        yield return new("market", "cafebazaar");
        yield return new("purchase_count", "0");
        yield return new("app_version", "1.6");
        yield return new("avatar", (step % 8).ToString(CultureInfo.InvariantCulture));
        yield return new("userName2", "بازیکن آزمایشی");
        // Computed from the same coin, world and level as sent above, with coins capped at 3000.
        // Step 0 gives 170 + 5000 + 60 = 5230; step 3000 has 3170 coins and gives 8060.
        yield return new("score", (Math.Min(coin, 3000) + world * 1000 + level * 5).ToString(CultureInfo.InvariantCulture));
        if (secret is not null)
            yield return new("install_secret", secret);
    }
}
