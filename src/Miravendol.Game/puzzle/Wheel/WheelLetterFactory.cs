using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The standard wheel letter: the letter itself, a light copy of it shown while it is selected, and the
/// highlight disc behind both (drawn on a lower layer so the swipe line passes between disc and letter).
/// </summary>
public static class WheelLetterFactory
{
    public const string LetterFont = "Vazirmatn-Bold";
    public const string HighlightImage = "wheel/letter-glow";

    /// <summary>Layers of the wheel: highlight discs, then the swipe line, then the letters.</summary>
    public const int HighlightLayer = 4;
    public const int LineLayer = 6;
    public const int LetterLayer = 8;

    public static readonly Color4 LetterColor = Color4.FromBytes(0x5A, 0x2E, 0x12);
    public static readonly Color4 SelectedLetterColor = Color4.FromBytes(0xFF, 0xFB, 0xF2);

    /// <summary>Makes letter <paramref name="letter"/>'s label (its node not yet attached).</summary>
    public static Label Create(string letter)
    {
        var node = new Node("Letter_" + letter) { Size = new(90, 90), SortOrder = LetterLayer };
        var circle = node.CreateChild("circle_Color");
        circle.Size = new(62, 62);
        circle.SortOrder = HighlightLayer;
        circle.AddComponent(new Sprite { Image = HighlightImage });
        circle.SetActive(false);

        var label = node.AddComponent(new Label { Text = letter, Font = LetterFont, Color = LetterColor });
        var inner = node.CreateChild("inner");
        inner.Size = node.Size;
        inner.Alpha = 0f;
        inner.AddComponent(new Label { Text = letter, Font = LetterFont, Color = SelectedLetterColor });

        var marker = node.AddComponent<LetterMarker>();
        marker.circle_Color = circle;
        marker.selectedLetter = inner;
        return label;
    }
}
