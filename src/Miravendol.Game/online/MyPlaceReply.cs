namespace Miravendol.Game.Online;

/// <summary>Reads the my-place reply "place_avatar_name_score"; an empty first field means the player has no row yet.</summary>
public static class MyPlaceReply
{
    /// <summary>The row, or null when the player has no row or the reply is too short to hold one.</summary>
    public static MyPlaceRow? Parse(string? text)
    {
        var fields = (text ?? "").Split('_');
        if (fields[0].Length == 0 || fields.Length < 4)
            return null;
        return new MyPlaceRow(fields[0], fields[1], fields[2], fields[3]);
    }
}
