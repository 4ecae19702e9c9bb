using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Text;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Shell;

/// <summary>
/// Builds a dialog window the way every dialog of the game looks: a parchment panel with an ornamental gilded
/// frame, a ribbon with the title, an optional message, a round close button and a row of buttons that show
/// their pressed state; it comes with the window animator. Dialogs add their own elements to
/// <see cref="DialogWindow{T}.Content"/>. The result is detached; a <see cref="DialogTemplate"/> returns its dialog.
/// <code>
/// var w = new DialogWindowBuilder("QuitPrompt").WithTitle("خروج").WithMessage("از بازی خارج می‌شوید؟")
///     .WithButton("yes", "بله", DialogButtonStyle.Danger).WithButton("no", "خیر", DialogButtonStyle.Primary)
///     .Build&lt;QuitGameDialog&gt;();
/// w.Button("yes").Clicked += w.Dialog.OnYesClick;
/// </code>
/// </summary>
public sealed class DialogWindowBuilder(string name)
{
    private readonly List<(string Key, string Caption, DialogButtonStyle Style)> _buttons = new();
    /// <summary>The title's size on the ribbon when it fits.</summary>
    public const float TitleSize = 60f;

    /// <summary>The share of the ribbon's width the title may take, and the widest the ribbon is drawn.</summary>
    public const float TitlePlateShare = 0.62f;
    public const float RibbonMaxWidth = 760f;

    private string? _title;
    private string? _message;
    private Vector2 _size = new(900, 760);
    private bool _closeButton = true;
    private string _frame = ShellArt.DialogFrame;
    private float _messageSize = 48f;

    public DialogWindowBuilder WithTitle(string title)
    {
        _title = title;
        return this;
    }

    public DialogWindowBuilder WithMessage(string message, float fontSize = 48f)
    {
        _message = message;
        _messageSize = fontSize;
        return this;
    }

    /// <summary>Panel size in reference pixels (the canvas is 1080 wide).</summary>
    public DialogWindowBuilder WithSize(float width, float height)
    {
        _size = new Vector2(Math.Max(360, width), Math.Max(300, height));
        return this;
    }

    public DialogWindowBuilder WithCloseButton(bool show = true)
    {
        _closeButton = show;
        return this;
    }

    /// <summary>Another frame image (for instance a dark one for the duel).</summary>
    public DialogWindowBuilder WithFrame(string image)
    {
        _frame = image;
        return this;
    }

    /// <summary>Adds a button to the bottom row; buttons stand right to left in the order added.</summary>
    public DialogWindowBuilder WithButton(string key, string caption, DialogButtonStyle style = DialogButtonStyle.Primary)
    {
        _buttons.Add((key, caption, style));
        return this;
    }

    public DialogWindow<T> Build<T>() where T : Dialog, new()
    {
        var window = new Node(name) { Size = Canvas.ReferenceSize };
        var frame = BuildFrame(window);
        var dialog = window.AddComponent<T>();
        dialog.hidingAnimation = DialogAnimations.Attach(window, frame.Panel, out var animator);
        dialog.anim = animator;
        dialog.title = frame.Title;
        dialog.message = frame.Message;
        if (frame.CloseButton is not null) frame.CloseButton.Clicked += dialog.OnButtonCloseClicked;
        return new DialogWindow<T>(dialog, frame.Panel, frame.Content, frame.Title, frame.Message, frame.CloseButton, frame.Buttons);
    }

    /// <summary>
    /// Only the framed panel with its title, message and buttons, under <paramref name="parent"/> (for panels
    /// that belong to a screen rather than being dialogs of their own). Nothing is wired.
    /// </summary>
    public DialogFrame BuildFrame(Node parent)
    {
        var panel = Ui.Image(parent, "Panel", _frame, Vector2.Zero, _size, SpriteMode.Sliced);
        panel.AddComponent<TouchBlocker>();
        float top = _size.Y / 2, bottom = -_size.Y / 2;

        Label? title = null;
        if (_title is not null)
        {
            // The title stands between the gold stars at the band's ends (the middle 62 % of the ribbon). A long
            // one first widens the ribbon, up to the window's width, then shrinks to stay on it.
            float ribbonWidth = Math.Min(_size.X * 0.8f, RibbonMaxWidth);
            float needed = TextEngine.Measure(_title, Ui.TitleFont, TitleSize, null).X / TitlePlateShare;
            ribbonWidth = Math.Clamp(needed, ribbonWidth, Math.Max(ribbonWidth, Math.Min(_size.X * 0.95f, RibbonMaxWidth)));
            var ribbon = Ui.Image(panel, "Ribbon", ShellArt.Ribbon, new Vector2(0, top + 6), new Vector2(ribbonWidth, 170));
            float titleWidth = ribbon.Size.X * TitlePlateShare;
            title = Ui.ShadowedText(ribbon, "Title", _title, Ui.TitleFont, TitleSize, ShellColors.RibbonText, new Vector2(0, 14), new Vector2(titleWidth, 110));
            float fitted = TextFit.SizeFor(_title, Ui.TitleFont, TitleSize, titleWidth);
            title.FontSize = fitted;
            if (Ui.ShadowOf(title) is { } shadow) shadow.FontSize = fitted;
        }

        float contentTop = top - (_title is null ? 60 : 110);
        float contentBottom = bottom + (_buttons.Count > 0 ? 220 : 60);
        var content = panel.CreateChild("Content");
        content.LocalPosition = new Vector2(0, (contentTop + contentBottom) / 2);
        content.Size = new Vector2(_size.X - 120, Math.Max(40, contentTop - contentBottom));

        Label? message = null;
        if (_message is not null)
        {
            message = Ui.Text(content, "Message", _message, Ui.BodyFont, _messageSize, ShellColors.Ink, Vector2.Zero, content.Size);
            message.Wrap = true;
            message.MaxWidth = content.Size.X - 20;
        }

        RuntimeButton? close = null;
        if (_closeButton)
            close = Ui.IconButton(panel, "Close", ShellArt.Close, ShellArt.ClosePressed, new Vector2(_size.X / 2 - 36, top - 36), 112);

        var buttons = new Dictionary<string, RuntimeButton>(StringComparer.Ordinal);
        if (_buttons.Count > 0)
        {
            const float gap = 36f, height = 136f;
            float width = Math.Min(380f, (_size.X - 120 - gap * (_buttons.Count - 1)) / _buttons.Count);
            float rowWidth = width * _buttons.Count + gap * (_buttons.Count - 1);
            for (int i = 0; i < _buttons.Count; i++)
            {
                var (key, caption, style) = _buttons[i];
                // Persian reads right to left: the first button stands on the right.
                float x = rowWidth / 2 - width / 2 - i * (width + gap);
                var (image, pressed) = Images(style);
                buttons[key] = Ui.Button(panel, "Button " + key, image, pressed, new Vector2(x, bottom + 120), new Vector2(width, height), caption);
            }
        }
        return new DialogFrame(panel, content, title, message, close, buttons);
    }

    private static (string Image, string Pressed) Images(DialogButtonStyle style) => style switch
    {
        DialogButtonStyle.Secondary => (ShellArt.ButtonOrange, ShellArt.ButtonOrangePressed),
        DialogButtonStyle.Danger => (ShellArt.ButtonRed, ShellArt.ButtonRedPressed),
        _ => (ShellArt.ButtonGreen, ShellArt.ButtonGreenPressed),
    };
}
