using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Story;

/// <summary>
/// The coin counter of a story screen, as built: the panel (its animator takes "Start" and "End"), the number
/// label and the number's animator ("Green" for a reward, "Red" for a penalty). The story counter component
/// is attached to <see cref="Node"/> and drives these.
/// </summary>
public sealed record StoryCoinPanel(Node Node, Animator ContentAnimator, Label Number, Animator TextAnimator);
