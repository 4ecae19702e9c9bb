using System.Numerics;

namespace Miravendol.Runtime.Core;

/// <summary>A node met while walking the active tree, with what drawing and hit testing need.</summary>
internal readonly record struct OrderedNode(Node Node, Matrix3x2 World, float Alpha, int Layer, int Sequence);
