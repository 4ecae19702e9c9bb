using Miravendol.Contracts.Names;

namespace Miravendol.Game.Duel;

/// <summary>
/// The opponent's name as the duel screen shows it: a name the same as the player's own gets a mark, so the two
/// badges never read alike.
/// </summary>
public static class DuelNames
{
    /// <summary>Marks the opponent's name when it reads as the player's own: " (رقیب)" [opponent].</summary>
    public const string OpponentMark = " (رقیب)";

    /// <summary>The opponent's name, marked when it reads as the player's own (compared folded, as the server compares names).</summary>
    public static string Shown(string opponent, string own) =>
        opponent.Length > 0 && NameFolding.Same(opponent, own) ? opponent + OpponentMark : opponent;
}
