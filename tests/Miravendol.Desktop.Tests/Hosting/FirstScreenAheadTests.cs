/*
 * Registers a small screen with a GameRuntime and lets FirstScreenAhead.Prepare build it, with a
 * delegate in place of the real image maker. The result is then checked from three sides: the
 * runtime's current screen, the image tasks kept by id, and the ids the delegate was asked for.
 */
using System.Numerics;
using Miravendol.Desktop.Hosting;
using Miravendol.Desktop.Rendering;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Desktop.Tests.Hosting;

/// <summary>The first screen built before the window opens: standing, started, and its images asked for once each.</summary>
public class FirstScreenAheadTests
{
    private sealed class Started : Component
    {
        /// <summary>
        /// Set by the component's start hook, so it tells a screen that was started from one that
        /// was only built.
        /// </summary>
        public bool Ran { get; private set; }
        protected override void OnStarted() => Ran = true;
    }

    [Fact]
    public async Task The_first_screen_stands_started_and_each_of_its_known_images_is_made_once()
    {
        var runtime = new GameRuntime();
        Started? started = null;
        runtime.Screens.Register(0, "First", (root, _) =>
        {
            var screen = root.CreateChild("Screen");
            Picture(screen, "bg/home");
            Picture(screen, "ui/star");
            Picture(screen, "ui/star");
            // Five pictures lead to two requests: the second star shares the first one's image,
            // and this id and the empty one are left out.
            Picture(screen, "no/such-image");
            Picture(screen, "");
            var title = screen.CreateChild("Title");
            title.Size = new Vector2(600, 100);
            title.AddComponent(new Label { Text = "میراوندول", FontSize = 60 });
            started = screen.AddComponent<Started>();
        });
        var asked = new List<string>();
        var made = new PaintedArt("made", 1, 1, 0, new byte[4]);

        var ahead = FirstScreenAhead.Prepare(runtime, "First", 540, 960, id =>
        {
            // The lock, and the sorting before the lists are compared, let images be asked for
            // from several threads and in any order.
            lock (asked) asked.Add(id);
            return made;
        });

        Assert.True(ahead.Built);
        Assert.Equal("First", runtime.Screens.Current.Name);
        Assert.True(started?.Ran);
        Assert.Equal(["bg/home", "ui/star"], ahead.Images.Keys.Order(StringComparer.Ordinal));
        foreach (var making in ahead.Images.Values) Assert.Same(made, await making);
        Assert.Equal(["bg/home", "ui/star"], asked.Order(StringComparer.Ordinal));
        Assert.False(FirstScreenAhead.None.Built);
    }

    private static void Picture(Node parent, string image)
    {
        var node = parent.CreateChild("Picture");
        node.Size = new Vector2(100, 100);
        node.AddComponent(new Sprite { Image = image });
    }
}
