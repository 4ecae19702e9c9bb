using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// Sits on a wheel letter: remembers the world position of the slot the letter stands on, and shows the
/// highlight while the letter is part of the word being formed.
/// </summary>
public sealed class LetterMarker : Component
{
    public static readonly Vector2 SelectedScale = new(1.2f, 1.2f);

    /// <summary>World position of the slot where the letter now stands.</summary>
    public Vector3 position;

    /// <summary>The highlight disc behind the letter.</summary>
    public Node? circle_Color;

    /// <summary>The light copy of the letter drawn over it while selected.</summary>
    public Node? selectedLetter;

    public bool IsSelected { get; private set; }

    /// <summary>Lifts and lights the letter (true) or puts it back at rest (false).</summary>
    public void SetSelected(bool selected)
    {
        IsSelected = selected;
        Node.LocalScale = selected ? SelectedScale : Vector2.One;
        circle_Color?.SetActive(selected);
        if (selectedLetter is not null) selectedLetter.Alpha = selected ? 1f : 0f;
    }
}
