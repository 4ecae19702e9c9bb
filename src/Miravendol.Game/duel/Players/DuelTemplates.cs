using Miravendol.Game.Duel.Network;

namespace Miravendol.Game.Duel;

/// <summary>The duel's networked objects as the room makes them: a player's object and the bot.</summary>
public static class DuelTemplates
{
    public static void Register(RoomNetwork network)
    {
        ArgumentNullException.ThrowIfNull(network);
        network.RegisterTemplate(TanksMP.Player.TemplateName, (node, view) => Attach(node.AddComponent(new TanksMP.Player()), view));
        network.RegisterTemplate(TanksMP.Player.BotTemplateName, (node, view) => Attach(node.AddComponent(new TanksMP.PlayerBot()), view));
    }

    private static void Attach(TanksMP.Player player, RoomView view) => player.pv = view;
}
