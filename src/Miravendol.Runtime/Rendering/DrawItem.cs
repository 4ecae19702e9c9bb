using System.Numerics;
using Miravendol.Runtime.Core;

namespace Miravendol.Runtime.Rendering;

/// <summary>
/// One visual to draw this frame, in back-to-front order: the node, its visual component, the node's
/// local-to-canvas matrix and its alpha after multiplying all ancestors. The colour to draw with is the
/// node's <see cref="Node.Color"/> times the visual's own colour, with its alpha times <see cref="Alpha"/>.
/// </summary>
public readonly record struct DrawItem(Node Node, Visual Visual, Matrix3x2 World, float Alpha);
