/*
 * Checks that TextEngine.BalancedWidth narrows a wrap width enough to bring a second word onto the
 * last line without adding a line, and that Label uses it unless told not to. Frame widths come
 * from measuring the text itself, so the awkward wrap is arranged for each sentence. Lines turns
 * the engine's runs back into words per line for the checks.
 */
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Text;

namespace Miravendol.Runtime.Tests.Text;

public class LineBalanceTests
{
    private const string Font = "Vazirmatn-Regular";
    private const float Size = 42f;

    /// <summary>The words on each line of the text wrapped at <paramref name="width"/>.</summary>
    private static List<string[]> Lines(string text, float width) =>
        TextEngine.GetRuns(text, Font, Size, width)
            .GroupBy(r => r.Line)
            .OrderBy(g => g.Key)
            .Select(g => string.Concat(g.OrderBy(r => r.Start).Select(r => text.Substring(r.Start, r.Length)))
                .Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .ToList();

    [Theory]
    [InlineData("سکه‌های ورودی برنمی‌گردد و حریف برنده می‌شود.")]
    [InlineData("اگر دوستی تو را به میراوندول دعوت کرده، کد دعوتش را اینجا بنویس تا هر دو جایزه بگیرید.")]
    [InlineData("می‌خواهی به فهرست مرحله‌ها برگردی؟")]
    public void A_wrapped_text_leaves_no_word_alone_on_its_last_line(string text)
    {
        // A frame just too narrow for the text without its last word: filled greedily, that word stands alone.
        var lastWord = text[(text.LastIndexOf(' ') + 1)..];
        var width = TextEngine.Measure(text[..text.LastIndexOf(' ')], Font, Size, null).X + 4f;
        var greedy = Lines(text, width);
        // Confirms the setup: if the plain wrap did not strand the last word, the checks below
        // would prove nothing.
        Assert.Equal([lastWord], greedy[^1]);

        var balanced = TextEngine.BalancedWidth(text, Font, Size, width);
        var lines = Lines(text, balanced);

        // Balancing may only narrow the frame, and the equal line count below shows that narrowing
        // it did not push text onto an extra line.
        Assert.InRange(balanced, 1f, width);
        Assert.Equal(greedy.Count, lines.Count);
        Assert.True(lines[^1].Length >= 2, "last line: " + string.Join(' ', lines[^1]));
        // Equal-ish lines: the shortest is at least half as wide as the longest.
        var widths = lines.Select(l => TextEngine.Measure(string.Join(' ', l), Font, Size, null).X).ToList();
        // With a longest line of 400, a shortest of 200 passes and 190 fails.
        Assert.True(widths.Min() >= widths.Max() / 2, string.Join(", ", widths));
    }

    [Fact]
    public void A_text_on_one_line_keeps_its_width_and_a_label_can_opt_out()
    {
        Assert.Equal(600f, TextEngine.BalancedWidth("ادامه", Font, Size, 600f));

        const string text = "سکه‌های ورودی برنمی‌گردد و حریف برنده می‌شود.";
        var width = TextEngine.Measure(text[..text.LastIndexOf(' ')], Font, Size, null).X + 4f;
        // The node gets the same width that is passed to BalancedWidth, so the label's WrapWidth
        // can be compared with a direct call.
        var node = new Node("Message") { Size = new System.Numerics.Vector2(width, 200) };
        var label = node.AddComponent(new Label { Text = text, Font = Font, FontSize = Size, Wrap = true });

        Assert.Equal(TextEngine.BalancedWidth(text, Font, Size, width), label.WrapWidth);
        label.BalanceLines = false;
        // Clearing the flag shows on the next read of WrapWidth, which falls back to the node's
        // full width.
        Assert.Equal(width, label.WrapWidth);
    }
}
