using Miravendol.Game.Core;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The pill above the wheel that shows the word being formed. It keeps the word as typed (unshaped) in
/// <see cref="textCheck"/>, which is what gets submitted; the label draws it joined, right to left.
/// </summary>
public sealed class TextPreview : Component, ISingleInstance
{
    public const float FadeSeconds = 0.4f;

    /// <summary>Extra width of the background around the text.</summary>
    public const float BackgroundPadding = 50f;

    public static TextPreview? instance => RuntimeInstance<TextPreview>.Get();

    public Node content = null!;
    public Node backgroundRT = null!;
    public Node textRT = null!;
    public Sprite background = null!;
    public Label text = null!;

    /// <summary>The wheel letters in slot order; a swipe's letters are read from here.</summary>
    public string word = "";

    public Color4 answerColor = Color4.FromBytes(0x4C, 0xB0, 0x50);
    public Color4 validColor = Color4.FromBytes(0x2E, 0x9C, 0xC8);
    public Color4 wrongColor = Color4.FromBytes(0xD8, 0x4A, 0x3A);
    public Color4 existColor = Color4.FromBytes(0x9A, 0x94, 0x8C);
    public Color4 defaultColor = Color4.FromBytes(0xE0, 0x8A, 0x2C);

    /// <summary>The word formed, unshaped.</summary>
    public string textCheck = "";

    private Tween? _fade;

    /// <summary>Shows the letters of <see cref="word"/> at the given slots, and fits the background to them.</summary>
    public void SetIndexes(IReadOnlyList<int> indexes)
    {
        var chars = new char[indexes.Count];
        for (int i = 0; i < indexes.Count; i++) chars[i] = word[indexes[i]];
        textCheck = new string(chars);
        text.Text = textCheck;
        backgroundRT.Size = new(text.PreferredWidth + BackgroundPadding, textRT.Size.Y);
    }

    /// <summary>The panel shows only while asked to and while there is text to show.</summary>
    public void SetActive(bool isActive) => content.SetActive(isActive && text.Text.Length > 0);

    public void ClearText() => text.Text = "";

    public void SetText(string value) => text.Text = value ?? "";

    public string GetText() => textCheck;

    public void SetAnswerColor() => background.Tint = answerColor;
    public void SetValidColor() => background.Tint = validColor;
    public void SetWrongColor() => background.Tint = wrongColor;
    public void SetExistColor() => background.Tint = existColor;
    public void SetDefaultColor() => background.Tint = defaultColor;

    /// <summary>Fades the panel out over 0.4 s.</summary>
    public void FadeOut()
    {
        var runtime = Runtime;
        if (runtime is null) { content.Alpha = 0f; return; }
        _fade?.Kill();
        _fade = runtime.Tweens.Value(this, 1f, 0f, FadeSeconds, a => content.Alpha = a).SetEase(Ease.Linear);
    }

    /// <summary>Stops a fade, puts the default colour back and shows the panel fully.</summary>
    public void FadeIn()
    {
        _fade?.Kill();
        _fade = null;
        SetDefaultColor();
        content.Alpha = 1f;
    }
}
