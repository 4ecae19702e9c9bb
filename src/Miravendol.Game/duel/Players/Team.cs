using System.Numerics;

namespace Miravendol.Game.Duel;

/// <summary>One slot of the duel: its name and where its player stands.</summary>
public sealed class Team
{
    public string name = "";
    public Vector2 spawn;
}
