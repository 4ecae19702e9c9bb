using Miravendol.Runtime.Core;

namespace Miravendol.Runtime.Input;

/// <summary>
/// Swallows the pointer over its node's rectangle so nothing behind it is touched (dimmers behind dialogs,
/// the cover during screen changes). Switch it off with <see cref="Component.Enabled"/>.
/// </summary>
public sealed class TouchBlocker : Component
{
}
