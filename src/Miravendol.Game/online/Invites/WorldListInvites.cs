using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;

namespace Miravendol.Game.Online;

/// <summary>The invites' part of the world list: the invite dialog it asks new players to answer.</summary>
public static class WorldListInvites
{
    public static void AddTo(WorldListParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        parts.Dialogs.SetTemplate(DialogType.InviteFriends, InviteDialogBuilder.Template);
    }
}
