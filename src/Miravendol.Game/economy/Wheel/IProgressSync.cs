using Miravendol.Runtime.Core;

namespace Miravendol.Game.Economy;

/// <summary>How the fortune wheel tells the backend about the player after a spin: the online part provides it.</summary>
public interface IProgressSync
{
    /// <summary>Whether the backend has given this install a user id yet.</summary>
    bool HasUserId { get; }

    /// <summary>Progress update and gift check with the player's state as it is now; replies go to <paramref name="owner"/>.</summary>
    void SendProgress(Component owner);

    /// <summary>Registration, for an install without a user id.</summary>
    void Register(Component owner);
}
