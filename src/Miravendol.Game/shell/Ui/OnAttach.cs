using Miravendol.Runtime.Core;

namespace Miravendol.Game.Shell;

/// <summary>
/// Runs a set-up step once its node joins the running game (tweens need the runtime), so builders can make
/// detached trees such as dialog templates.
/// </summary>
public sealed class OnAttach(Action<Component> setUp) : Component
{
    protected override void OnCreated() => setUp(this);
}
