using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Shell;

/// <summary>
/// Sits between a text field and the label that shows its text: one frame after every change it checks the
/// text (Persian letters first, no Latin letters, at most 20 characters), puts it right to left with joined
/// letters in the label, and tells the player in a toast what is wrong.
/// </summary>
public sealed class Input_Farsi : Component
{
    public const int MaxLength = 20;

    public const string UseFarsiMessage = "از حروف فارسی استفاده کنید ! ";
    public const string FirstLetterMessage = "اولین حرف باید از حروف الفبایی فارسی باشد ! ";

    /// <summary>The raw text as typed (mirrors the field; not shown).</summary>
    public string textHidden = "";

    public TextField textInput = null!;
    public Label textShow = null!;
    public Toast? Toast;

    /// <summary>The first character of the last non-empty text.</summary>
    public char chr;

    /// <summary>Bound to the field's change: checks the text one frame later, once the field has it.</summary>
    public void ChangeInputText() => Timer.Schedule(this, 0f, Validate);

    protected override void OnCreated()
    {
        if (textInput is not null) textInput.OnValueChanged += _ => ChangeInputText();
    }

    private void Validate()
    {
        textHidden = textInput.Text;
        if (textHidden.Length > 0) chr = textHidden[0];

        if (char.IsLetter(chr) && PersianLetters.IsPersianLetter(chr))
        {
            if (textHidden.Length > MaxLength)
            {
                textHidden = textHidden[..MaxLength];
                textInput.SetTextWithoutNotify(textHidden);
            }
            if (!PersianLetters.ContainsAsciiLetter(textHidden))
            {
                // The label shapes and orders the text when it draws it; digits stay as typed.
                textShow.Text = textHidden;
                return;
            }
            // The change comes back here a frame later, so several Latin letters go one by one.
            textInput.SetText(textHidden[..(textHidden.Length - 1)]);
            ShowToast(UseFarsiMessage);
        }
        else
        {
            // Quietly: the field is already being emptied because of this message.
            textInput.SetTextWithoutNotify("");
            textHidden = "";
            textShow.Text = "";
            ShowToast(FirstLetterMessage);
        }
    }

    private void ShowToast(string text)
    {
        if (Toast is null) return;
        Toast.Node.SetActive(true);
        Toast.ShowMessage(text, 1f);
    }
}
