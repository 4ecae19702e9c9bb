using Miravendol.Desktop.Art;
using Miravendol.Desktop.Rendering;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Text;

namespace Miravendol.Desktop.Hosting;

/// <summary>
/// Builds the game's first screen on the start-up worker while the window is still opening, and starts what its first
/// full frame needs: its images read from the disk cache (painted, on a first run) on workers, and its text laid out
/// once so the text engine's first use is paid here. The window's first frames then only upload and draw.
/// </summary>
public sealed class FirstScreenAhead
{
    private FirstScreenAhead(IReadOnlyDictionary<string, Task<PaintedArt?>> images) => Images = images;

    /// <summary>Nothing built ahead: the window loads the first screen itself.</summary>
    public static readonly FirstScreenAhead None = new(new Dictionary<string, Task<PaintedArt?>>());

    /// <summary>The first screen's images being made, by id, for the renderer to take (<see cref="ArtRegistry.TakeAhead"/>).</summary>
    public IReadOnlyDictionary<string, Task<PaintedArt?>> Images { get; }

    public bool Built => !ReferenceEquals(this, None);

    /// <summary>
    /// Loads <paramref name="first"/> and steps the runtime until it stands (its components created and started, time
    /// still at zero), then starts its images and lays out its text at the size a window of
    /// <paramref name="windowWidth"/> × <paramref name="windowHeight"/> shows it. Call only while no other thread uses
    /// the runtime or the text engine.
    /// </summary>
    /// <param name="makeImage">Makes one image in upload form (from the disk cache, or painted).</param>
    public static FirstScreenAhead Prepare(GameRuntime runtime, string first, int windowWidth, int windowHeight,
        Func<string, PaintedArt?> makeImage)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(makeImage);
        runtime.Screens.Load(first);
        // The first step applies the load; the second one starts what the screen made.
        runtime.Step(0f);
        runtime.Step(0f);

        var items = new List<DrawItem>();
        runtime.CollectDrawables(items);
        var images = new Dictionary<string, Task<PaintedArt?>>(StringComparer.Ordinal);
        foreach (var id in ImagesOf(items))
            images[id] = Task.Run(() => makeImage(id));

        var textScale = SceneRenderer.TextScale(new CanvasViewport(windowWidth, windowHeight).Scale);
        try
        {
            foreach (var label in LabelsOf(items))
            {
                var key = LabelKey.Of(label, textScale);
                var wrap = float.IsNaN(key.WrapWidth) ? (float?)null : key.WrapWidth;
                TextEngine.Rasterize(key.Text, key.Font, key.Size, Color4.White, wrap, key.RightToLeft, key.Align, key.PixelScale);
                TextEngine.Measure(key.Text, key.Font, key.Size, wrap, key.RightToLeft);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning("The first screen's text could not be laid out ahead: " + e.Message);
        }
        return new FirstScreenAhead(images);
    }

    /// <summary>The images the items draw that the game's art knows, each once, in drawing order.</summary>
    public static IEnumerable<string> ImagesOf(List<DrawItem> items)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in items)
        {
            var id = SceneRenderer.ImageOf(item.Visual);
            if (id.Length > 0 && ArtCatalog.Exists(id) && id != ArtCatalog.WhiteId && seen.Add(id)) yield return id;
        }
    }

    private static IEnumerable<Label> LabelsOf(List<DrawItem> items)
    {
        foreach (var item in items)
            if (item.Visual is Label { Text.Length: > 0, FontSize: > 0 } label)
                yield return label;
    }
}
