using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Desktop.Platform.Accounts;

/// <summary>
/// The games service's own sign-in window, over everything the game shows: an account name and a password
/// typed on the keyboard (any layout) or on the on-screen keyboard (digits, Latin and Persian letters), "sign in" and "create account".
/// Tab moves between the fields, Enter signs in, the close button or the back key gives up. The window
/// only collects; its owner sends the request and either closes it or shows a message.
/// </summary>
public sealed class SignInWindow : Component
{
    public const int Layer = 6000;

    private Action<bool, string, string>? _submit;
    private Action? _cancel;
    private bool _busy;

    public TextField NameField { get; private set; } = null!;
    public TextField PasswordField { get; private set; } = null!;
    public Label Message { get; private set; } = null!;
    public RuntimeButton SignInButton { get; private set; } = null!;
    public RuntimeButton CreateButton { get; private set; } = null!;
    public RuntimeButton CloseButton { get; private set; } = null!;
    public PersianKeyboard Keyboard { get; private set; } = null!;

    /// <summary>
    /// Opens the window. <paramref name="submit"/> gets (create, name, password) when a button is pressed;
    /// <paramref name="cancel"/> is called when the player gives up.
    /// </summary>
    public static SignInWindow Show(GameRuntime runtime, Action<bool, string, string> submit, Action cancel)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var root = new Node("SignInWindow") { Size = Canvas.ReferenceSize, SortOrder = Layer };
        root.AddComponent<TouchBlocker>();
        var shade = Ui.Rect(root, "Shade", ShellColors.Dim, Vector2.Zero, Canvas.ReferenceSize);
        shade.Alpha = 0.7f;
        var frame = new DialogWindowBuilder("Account").WithTitle(SignInTexts.Title).WithSize(940, 930)
            .WithButton("signin", SignInTexts.SignInCaption, DialogButtonStyle.Primary)
            .WithButton("create", SignInTexts.CreateCaption, DialogButtonStyle.Secondary)
            .BuildFrame(root);
        frame.Panel.LocalPosition = new Vector2(0, 330);
        var content = frame.Content;
        float top = content.Size.Y / 2;

        var name = Field(content, "Name", SignInTexts.NameCaption, SignInTexts.NameHint, top - 70);
        var password = Field(content, "Password", SignInTexts.PasswordCaption, SignInTexts.PasswordHint, top - 300);
        name.field.FocusOnStart = true;
        password.field.FocusOnStart = false;
        name.field.OnValueChanged += text => name.show.Text = text;
        password.field.OnValueChanged += text => password.show.Text = new string('•', text.Length);

        var message = Ui.Text(content, "Message", "", Ui.BoldFont, 40, Color4.FromBytes(0xA3, 0x24, 0x14), new Vector2(0, -top + 40),
            new Vector2(content.Size.X, 110));
        var keyboard = PersianKeyboardBuilder.Create(root, new Vector2(0, -620), name.field, latin: true);

        // A long message wraps inside the frame rather than running across it.
        message.Wrap = true;
        message.MaxWidth = content.Size.X - 60;
        var window = root.AddComponent(new SignInWindow
        {
            _submit = submit,
            _cancel = cancel,
            NameField = name.field,
            PasswordField = password.field,
            Message = message,
            SignInButton = frame.Buttons["signin"],
            CreateButton = frame.Buttons["create"],
            CloseButton = frame.CloseButton!,
            Keyboard = keyboard,
        });
        window.SignInButton.Clicked += () => window.Submit(create: false);
        window.CreateButton.Clicked += () => window.Submit(create: true);
        window.CloseButton.Clicked += window.Cancel;
        runtime.AddPersistentRoot(root);
        return window;
    }

    public bool IsBusy => _busy;

    /// <summary>Sends what was typed to the owner; the buttons rest until it answers.</summary>
    public void Submit(bool create)
    {
        if (_busy || _submit is null) return;
        SetBusy(true);
        Message.Text = SignInTexts.Busy;
        _submit(create, NameField.Text.Trim(), PasswordField.Text);
    }

    /// <summary>The owner's answer to a failed attempt: the message, and the window ready again.</summary>
    public void ShowError(string text)
    {
        SetBusy(false);
        Message.Text = text;
    }

    /// <summary>The player gives up: the window closes and the owner hears of it.</summary>
    public void Cancel()
    {
        var cancel = _cancel;
        Close();
        cancel?.Invoke();
    }

    /// <summary>Closes the window without telling the owner (it asked for this).</summary>
    public void Close()
    {
        _submit = null;
        _cancel = null;
        if (!IsDestroyed) Node.Destroy();
    }

    protected override void OnUpdate(float dt)
    {
        var input = Runtime!.Input;
        if (input.BackPressed)
        {
            Cancel();
            return;
        }
        foreach (var key in input.KeysPressed)
        {
            if (key == Key.Tab) (PasswordField.IsFocused ? NameField : PasswordField).Focus();
            else if (key == Key.Enter) Submit(create: false);
        }
        Keyboard.Target = PasswordField.IsFocused ? PasswordField : NameField;
    }

    private void SetBusy(bool busy)
    {
        _busy = busy;
        SignInButton.Interactable = !busy;
        CreateButton.Interactable = !busy;
    }

    private static (TextField field, Label show) Field(Node parent, string name, string caption, string hint, float y)
    {
        Ui.Text(parent, name + "Caption", caption, Ui.BoldFont, 44, ShellColors.Ink, new Vector2(0, y), new Vector2(parent.Size.X - 40, 70),
            HorizontalAlign.Right);
        var box = Ui.Image(parent, name + "Field", ShellArt.Input, new Vector2(0, y - 110), new Vector2(760, 130), SpriteMode.Sliced);
        var size = new Vector2(690, 110);
        var show = Ui.Text(box, "Text", "", Ui.BoldFont, 54, ShellColors.Ink, new Vector2(0, 4), size, HorizontalAlign.Right);
        var placeholder = Ui.Text(box, "Hint", hint, Ui.BodyFont, 44, ShellColors.InkSoft.WithAlpha(0.55f), new Vector2(0, 4), size,
            HorizontalAlign.Right);
        var caret = Ui.Rect(box, "Caret", ShellColors.Ink, new Vector2(size.X / 2, 4), new Vector2(5, 70));
        var field = box.AddComponent(new TextField { Display = show, Caret = caret, Placeholder = placeholder.Node });
        return (field, show);
    }
}
