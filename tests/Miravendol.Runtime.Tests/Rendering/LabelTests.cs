/*
 * Checks that a Label measures its text without a running game: nothing before a text is set, more
 * width for more text, and extra lines once wrapping limits the width.
 */
using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Runtime.Tests.Rendering;

public class LabelTests
{
    [Fact]
    public void Preferred_size_is_measured_from_the_text_and_wraps_at_the_node_width()
    {
        var node = new Node("label") { Size = new Vector2(200, 100) };
        var label = node.AddComponent(new Label { Font = "Vazirmatn-Bold", FontSize = 40f });
        Assert.Equal(Vector2.Zero, label.PreferredSize);

        label.Text = "سلام";
        float shortWidth = label.PreferredWidth;
        label.Text = "سلام دوست من، خوش آمدی به میراوندل";
        float longWidth = label.PreferredWidth;
        float oneLineHeight = label.PreferredHeight;
        Assert.True(shortWidth > 0f && longWidth > shortWidth);

        label.Wrap = true;
        // The extra 0.5 allows for rounding in text measurement.
        Assert.True(label.PreferredWidth <= 200.5f);
        // More than 1.5 line heights can only come from a second line.
        Assert.True(label.PreferredHeight > oneLineHeight * 1.5f);
    }
}
