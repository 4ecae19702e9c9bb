using Miravendol.Runtime.Timing;

namespace Miravendol.Game.Duel;

public sealed partial class UIGame
{
    /// <summary>Whether this duel is a friendly one: no fee, no bot, no prize.</summary>
    public bool IsFriendly => NetworkManagerCustom.IsFriendly(this);

    // A rematch plays a new level: this device's pick is drawn again while it is the level just played.
    private void AvoidLastFriendlyLevel(IRandom random)
    {
        if (NetworkManagerCustom.Of(this) is not { friendly: true, lastFriendlyLevel: { } last }) return;
        while (mp_World == last.World && mp_Level == last.Level)
        {
            mp_World = random.Range(8, 13);
            mp_Level = random.Range(0, mp_World < 12 ? 35 : 40);
        }
    }
}
