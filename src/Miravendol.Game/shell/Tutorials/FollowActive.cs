using Miravendol.Runtime.Core;

namespace Miravendol.Game.Shell;

/// <summary>Switches another node off whenever this one goes off (a hand's tap ring).</summary>
public sealed class FollowActive : Component
{
    public Node? other;

    protected override void OnDisabled() => other?.SetActive(false);
}
