namespace Miravendol.Game.Online;

/// <summary>
/// Reads the leaderboard list: rows separated by ",", fields by "_". The list ends at the first piece
/// whose first field is empty (so a trailing "," adds nothing), and at a piece with fewer than three
/// fields or an avatar number that is not 0–7; rows read before it stay.
/// </summary>
public static class LeaderboardReply
{
    public const int AvatarCount = 8;

    public static IReadOnlyList<LeaderboardRow> Parse(string? text)
    {
        var rows = new List<LeaderboardRow>();
        foreach (var piece in (text ?? "").Split(','))
        {
            var fields = piece.Split('_');
            if (fields[0].Length == 0 || fields.Length < 3)
                break;
            if (!BackendReplies.TryParseInt(fields[0], out var avatar) || avatar is < 0 or >= AvatarCount)
                break;
            rows.Add(new LeaderboardRow(avatar, fields[1], fields[2]));
        }
        return rows;
    }
}
