/*
 * Drives the Persian name field and the on-screen keyboards in a headless scene, comparing the
 * field's raw text, the text shown and the toast messages. Box builds the field with its toast;
 * the tests enter text by key, by SetText or by clicking keyboard buttons, then step frames before
 * they assert, because the checks run as frames pass. The last test leaves Box out and ties a
 * keyboard to a plain text field.
 */
using System.Numerics;
using System.Text;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Shell.Support;
using Miravendol.Runtime.Input;

namespace Miravendol.Game.Tests.Shell.Text;

public class PersianInputTests
{
    // The two messages as the players see them, byte for byte.
    private const string UseFarsi = "\u0627\u0632 \u062D\u0631\u0648\u0641 \u0641\u0627\u0631\u0633\u06CC \u0627\u0633\u062A\u0641\u0627\u062F\u0647 \u06A9\u0646\u06CC\u062F ! ";
    private const string FirstLetter = "\u0627\u0648\u0644\u06CC\u0646 \u062D\u0631\u0641 \u0628\u0627\u06CC\u062F \u0627\u0632 \u062D\u0631\u0648\u0641 \u0627\u0644\u0641\u0628\u0627\u06CC\u06CC \u0641\u0627\u0631\u0633\u06CC \u0628\u0627\u0634\u062F ! ";

    private sealed class Box : IDisposable
    {
        public Box()
        {
            Scene = new ShellScene(build: (root, _) =>
            {
                // The toast is made first because the input's builder takes it as an argument.
                Toast = ToastBuilder.Create(root, new Vector2(0, -600));
                Input = PersianInputBuilder.Create(root, "Name", new Vector2(0, 200), 800, Toast, "نام");
            });
            // ShellScene runs the build callback inside its constructor, so Toast and Input are
            // set by now. Subscribing before the first step keeps a message from that frame from
            // being missed.
            Toast.MessageShown += Toasts.Add;
            Scene.Step();
        }

        public ShellScene Scene { get; }
        public Toast Toast { get; private set; } = null!;
        public Input_Farsi Input { get; private set; } = null!;
        public string Field => Input.textInput.Text;
        public string Shown => Input.textShow.Text;

        /// <summary>Every message the toast has shown, and those still waiting in its queue.</summary>
        public List<string> Toasts { get; } = [];

        public List<string> AllToasts => [.. Toasts, .. Toast.queue.Select(q => q.Text)];

        /// <summary>Types <paramref name="text"/> one character a frame, as a player would, and lets the checks run.</summary>
        public void Type(string text)
        {
            foreach (var c in text) Scene.Harness.Type(c.ToString());
            // An empty text types nothing and only steps these four frames, which is how the tests
            // use Type("") as a wait.
            Scene.Step(4);
        }

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void The_messages_are_the_games_own_texts()
    {
        // The constants above are written as escapes, so a look-alike such as Arabic ي (U+064A) in
        // place of Persian ی (U+06CC) shows up as a difference.
        Assert.Equal(Encoding.UTF8.GetBytes(UseFarsi), Encoding.UTF8.GetBytes(Input_Farsi.UseFarsiMessage));
        Assert.Equal(Encoding.UTF8.GetBytes(FirstLetter), Encoding.UTF8.GetBytes(Input_Farsi.FirstLetterMessage));
    }

    /// <summary>
    /// Each row gives the typed keys, the field, the text shown and the one message expected, or
    /// null for none. A digit may follow letters but not open the text, and Arabic ي and ك turn
    /// into ی and ک. The last row types 21 letters and keeps 20: ع is dropped without a message.
    /// </summary>
    [Theory]
    [InlineData("سلام", "سلام", "سلام", null)]
    // Latin keys type the Persian letters at their places, as on the level screen.
    [InlineData("سلامa", "سلامش", "سلامش", null)]
    [InlineData("علیZ۱", "علیظ۱", "علیظ۱", null)]
    [InlineData("a", "ش", "ش", null)]
    [InlineData("hsdh vqhd", "اسیا رضای", "اسیا رضای", null)]
    [InlineData("7", "", "", FirstLetter)]
    [InlineData("۷", "", "", FirstLetter)]
    [InlineData("علی ۱۲ رضا", "علی ۱۲ رضا", "علی ۱۲ رضا", null)]
    [InlineData("علي كريمي", "علی کریمی", "علی کریمی", null)]
    [InlineData("ابپتثجچحخدذرزژسشصضطظع", "ابپتثجچحخدذرزژسشصضطظ", "ابپتثجچحخدذرزژسشصضطظ", null)]
    public void Typed_text_is_checked_and_shown(string typed, string field, string shown, string? message)
    {
        using var box = new Box();

        box.Type(typed);

        Assert.Equal(field, box.Field);
        Assert.Equal(shown, box.Shown);
        // The whole list is compared, so a message that comes twice fails just as a missing one
        // does.
        Assert.Equal(message is null ? [] : new[] { message }, box.AllToasts);
    }

    [Theory]
    [InlineData("سلامa", "سلام", UseFarsi)]
    [InlineData("علیZ", "علی", UseFarsi)]
    [InlineData("a", "", FirstLetter)]
    public void Latin_letters_that_arrive_otherwise_than_by_key_are_still_refused(string entered, string shown, string message)
    {
        using var box = new Box();

        // SetText goes past the key mapping. Typed by key, the "a" would become ش and there would
        // be nothing to refuse.
        box.Scene.Harness.InFrame(() => box.Input.textInput.SetText(entered));
        box.Type("");
        box.Type("");

        Assert.Equal(shown, box.Shown);
        // Distinct lets the same message repeat over the eight frames stepped above, while a
        // second, different message still fails.
        Assert.Equal([message], box.AllToasts.Distinct());
    }

    [Fact]
    public void Backspace_takes_off_the_last_letter_and_an_emptied_field_asks_for_nothing()
    {
        using var box = new Box();
        box.Type("نان");

        box.Scene.Harness.PressKeys(Key.Backspace);
        box.Type("");
        Assert.Equal("نا", box.Shown);

        // نان has lost one letter, so two more presses empty the field.
        box.Scene.Harness.PressKeys(Key.Backspace);
        box.Scene.Harness.PressKeys(Key.Backspace);
        box.Type("");
        Assert.Equal("", box.Field);
        Assert.Equal("", box.Shown);
        Assert.Empty(box.AllToasts);
    }

    [Fact]
    public void The_on_screen_keyboard_types_into_the_field()
    {
        using var box = new Box();
        var keyboard = PersianKeyboardBuilder.Create(box.Scene.Runtime.Screens.Root, new Vector2(0, -500), box.Input.textInput);
        box.Scene.Step();

        // Letter keys sit under PersianPage, while Space hangs on the keyboard node itself. These
        // clicks give "سار ا"; the Delete after them takes the final ا and leaves "سار " with its
        // trailing space.
        foreach (var name in new[] { "PersianPage/Key س", "PersianPage/Key ا", "PersianPage/Key ر", "Space", "PersianPage/Key ا" })
            keyboard.Node.Find(name)!.GetComponent<Button>()!.Click();
        keyboard.Node.Find("PersianPage/Delete")!.GetComponent<Button>()!.Click();
        box.Type("");

        Assert.Equal("سار ", box.Field);
        Assert.Equal("سار ", box.Shown);
        Assert.All(PersianKeyboard.Rows.SelectMany(r => r), c => Assert.True(PersianLetters.IsPersianLetter(c)));
        // Without latin: true there is no digit key directly under the keyboard, where the account
        // keyboard has them.
        Assert.Null(keyboard.Node.Find("Key 1"));
    }

    [Fact]
    public void The_keyboard_for_account_names_and_passwords_has_digits_and_a_latin_page()
    {
        using var scene = new ShellScene(build: (_, _) => { });
        // A bare TextField has none of Input_Farsi's letter rules, so Latin letters and digits
        // stay in the text.
        var field = scene.Runtime.Screens.Root.AddComponent(new TextField());
        var keyboard = PersianKeyboardBuilder.Create(scene.Runtime.Screens.Root, new Vector2(0, -500), field, latin: true);
        scene.Step();
        void Press(string name) => keyboard.Node.Find(name)!.GetComponent<Button>()!.Click();
        // The page is picked at each call, so the same helper presses the Latin page before the
        // switch and the Persian page after it.
        void PressOnPage(string name) =>
            (keyboard.IsLatin ? keyboard.latinPage! : keyboard.persianPage!).Find(name)!.GetComponent<Button>()!.Click();

        Assert.True(keyboard.IsLatin);
        // Digit keys belong to the keyboard itself and not to a page, so only the other names get
        // the LatinPage prefix.
        foreach (var name in new[] { "Key s", "Key a", "Key r", "Key a", "Key _", "Key 2", "Key 7", "Key ." })
            Press(name.StartsWith("Key ") && char.IsAsciiDigit(name[^1]) ? name : "LatinPage/" + name);
        PressOnPage("Page");
        Assert.False(keyboard.IsLatin);
        PressOnPage("Key س");
        PressOnPage("Delete");
        PressOnPage("Key ب");
        scene.Step();

        // The Latin clicks give "sara_27."; after the page switch س is added and deleted, then ب
        // is added.
        Assert.Equal("sara_27.ب", field.Text);
        // Keeps only the digits that have a key, so one missing key makes the two strings differ.
        Assert.Equal(PersianKeyboard.Digits, string.Concat(PersianKeyboard.Digits.Where(c => keyboard.Node.Find("Key " + c) is not null)));
        Assert.All(PersianKeyboard.LatinRows.SelectMany(r => r), c => Assert.NotNull(keyboard.latinPage!.Find("Key " + c)));
    }
}
