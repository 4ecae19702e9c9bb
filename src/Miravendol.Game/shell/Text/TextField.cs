using System.Globalization;
using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Shell;

/// <summary>
/// An editable line of text in logical order. While focused it takes the characters the player types
/// (any keyboard layout, Persian included; Latin keys read as Persian letters where the field asks for it) and Backspace; the on-screen keyboard feeds it through
/// <see cref="Insert"/>. Arabic ي and ك are folded to ی and ک as they arrive. It does not draw the text
/// itself: a display label does (see <see cref="Input_Farsi"/>), and the field keeps a blinking caret at
/// the label's text end.
/// </summary>
public sealed class TextField : Component, IPointerHandler
{
    // One field of the game has the keyboard.
    private static TextField? _focused
    {
        get => RuntimeField<TextField, TextField>.Value;
        set => RuntimeField<TextField, TextField>.Value = value;
    }

    private string _text = "";
    private float _blink;

    /// <summary>Raised with the new text after every change made by typing or by <see cref="SetText"/>.</summary>
    public event Action<string>? OnValueChanged;

    public string Text => _text;

    /// <summary>The label that shows the text; the caret follows its end.</summary>
    public Label? Display { get; set; }

    /// <summary>The caret image; hidden while the field is not focused.</summary>
    public Node? Caret { get; set; }

    /// <summary>Shown while the field is empty (a hint of what to type).</summary>
    public Node? Placeholder { get; set; }

    /// <summary>
    /// Latin keys type the Persian letters at their places on the Persian layout, as on the level screen (for a
    /// field that takes Persian only, on a keyboard without a Persian layout).
    /// </summary>
    public bool LatinKeysAsPersian { get; set; }

    /// <summary>Take the keyboard as soon as the field starts.</summary>
    public bool FocusOnStart { get; set; } = true;

    public bool IsFocused => _focused == this;

    public void Focus() => _focused = this;

    public void Blur()
    {
        if (_focused == this) _focused = null;
    }

    /// <summary>Replaces the text and tells the listeners (if it changed).</summary>
    public void SetText(string text) => Change(PersianLetters.Fold(text ?? ""), notify: true);

    /// <summary>Replaces the text without telling anyone.</summary>
    public void SetTextWithoutNotify(string text) => Change(PersianLetters.Fold(text ?? ""), notify: false);

    /// <summary>Adds typed characters at the end (control characters are dropped).</summary>
    public void Insert(string typed)
    {
        if (string.IsNullOrEmpty(typed)) return;
        var clean = new string(typed.Where(c => !char.IsControl(c)).ToArray());
        if (clean.Length > 0) SetText(_text + clean);
    }

    /// <summary>Removes the last character (the whole of it, for a combined character).</summary>
    public void Backspace()
    {
        if (_text.Length == 0) return;
        var elements = StringInfo.ParseCombiningCharacters(_text);
        SetText(_text[..elements[^1]]);
    }

    void IPointerHandler.OnPointerUp(PointerEvent e)
    {
        if (e.IsInside) Focus();
    }

    protected override void OnStarted()
    {
        if (FocusOnStart) Focus();
    }

    protected override void OnUpdate(float dt)
    {
        if (!IsFocused) return;
        var input = Runtime!.Input;
        if (input.TypedText.Length > 0) Insert(LatinKeysAsPersian ? PersianKeys.AsPersian(input.TypedText) : input.TypedText);
        foreach (var key in input.KeysPressed)
            if (key == Key.Backspace) Backspace();
    }

    protected override void OnLateUpdate(float dt)
    {
        Placeholder?.SetActive(_text.Length == 0);
        if (Caret is null) return;
        _blink = (_blink + dt) % 1.06f;
        bool visible = IsFocused && _blink < 0.53f;
        Caret.SetActive(visible);
        if (!visible || Display is null) return;
        // Right-aligned, right-to-left text ends on its left side.
        float width = Display.Text.Length == 0 ? 0f : Display.PreferredWidth;
        float right = Display.Node.LocalPosition.X + Display.Node.Size.X / 2;
        Caret.LocalPosition = new Vector2(right - width - 8, Caret.LocalPosition.Y);
    }

    protected override void OnDestroyed() => Blur();

    private void Change(string text, bool notify)
    {
        if (text == _text) return;
        _text = text;
        _blink = 0f;
        if (notify) OnValueChanged?.Invoke(_text);
    }
}
