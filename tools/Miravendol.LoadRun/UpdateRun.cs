namespace Miravendol.LoadRun;

/// <summary>Progress updates for the registered players, one at a time per worker.</summary>
internal static class UpdateRun
{
    public static Task<PostRun.Result> RunAsync(UpdateClient client, IReadOnlyList<(long Id, string Secret)> players, LoadRunSettings settings) =>
        PostRun.RunAsync(n =>
        {
            var (id, secret) = players[n % players.Count];
            return client.UpdateAsync(id, secret, n);
        }, settings);
}
