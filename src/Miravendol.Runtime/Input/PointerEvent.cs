using System.Numerics;
using Miravendol.Runtime.Core;

namespace Miravendol.Runtime.Input;

/// <summary>What a pointer handler is told about the primary pointer.</summary>
public readonly record struct PointerEvent(
    Vector2 Position,
    Vector2 PressPosition,
    Vector2 Delta,
    Node? Target,
    bool IsInside);
