/*
 * Checks the pure calculations behind the diagnostics and audio with small made-up inputs, so no
 * window or sound device is opened. Frame timings, blank-picture detection, the comparison of a
 * drawn frame with the shown one, and sample conversion are tested independently. The picture
 * tests build RGBA arrays, four bytes a pixel in row order.
 */
using Miravendol.Desktop.Audio;
using Miravendol.Desktop.Diagnostics;
using Miravendol.Desktop.Smoke;

namespace Miravendol.Desktop.Tests.Diagnostics;

public class FrameFiguresTests
{
    [Fact]
    public void Sampler_skips_warm_up_frames_and_reports_nearest_rank_percentiles()
    {
        var sampler = new FrameSampler("S", capacity: 100, warmUpFrames: 5);
        for (var i = 0; i < 5; i++) sampler.Add(1000, 1_000_000, 50);
        // Frame times 1 to 100 make each percentile equal its rank; the 50 even frames add 10
        // bytes each, so 500 / 100 gives 5 per frame.
        for (var i = 1; i <= 100; i++) sampler.Add(i, i % 2 == 0 ? 10 : 0, 10);

        var s = sampler.Summarise();
        Assert.Equal(100, s.Frames);
        Assert.Equal((50.0, 95.0, 99.0), (s.MedianMs, s.P95Ms, s.P99Ms));
        Assert.Equal(5.0, s.BytesPerFrame);
        Assert.Equal(50, s.PeakManagedBytes); // warm-up frames still count for the peak
    }

    [Fact]
    public void Blank_frames_are_told_from_pictures()
    {
        var flat = new byte[64 * 64 * 4];
        Array.Fill(flat, (byte)200);
        Assert.True(Screenshot.IsBlank(flat));

        var gradient = new byte[64 * 64 * 4];
        for (var i = 0; i < 64 * 64; i++)
        {
            // Column and row run 0 to 63, so the largest value is 252 and the byte cast never
            // wraps.
            gradient[i * 4] = (byte)(i % 64 * 4);
            gradient[i * 4 + 1] = (byte)(i / 64 * 4);
            gradient[i * 4 + 3] = 255;
        }
        Assert.False(Screenshot.IsBlank(gradient));
    }

    [Theory]
    [InlineData("same", 0)]
    [InlineData("edge a row lower", 0)]  // the window rounding a horizontal edge to the next row
    [InlineData("thin line", 0)]
    [InlineData("old block", 64)]        // a 10 × 10 part left from another frame: its 8 × 8 inside counts
    public void The_window_check_finds_parts_left_from_another_frame_and_not_rounded_edges(string shown, int stale)
    {
        const int w = 40, h = 40;
        var drawn = Picture(w, h, edgeAt: 20);
        var window = shown switch
        {
            "edge a row lower" => Picture(w, h, edgeAt: 21),
            _ => Picture(w, h, edgeAt: 20),
        };
        // One row high, so it has no inside to count, though its pixels differ from the drawn 40.
        if (shown == "thin line") Paint(window, w, 0, 30, w, 1, 0);
        if (shown == "old block") Paint(window, w, 5, 5, 10, 10, 0);

        Assert.Equal(stale, Screenshot.StalePixels(drawn, window, w));
    }

    // Light above the edge row, dark from it down.
    private static byte[] Picture(int w, int h, int edgeAt)
    {
        var rgba = new byte[w * h * 4];
        Paint(rgba, w, 0, 0, w, edgeAt, 220);
        Paint(rgba, w, 0, edgeAt, w, h - edgeAt, 40);
        return rgba;
    }

    /// <summary>
    /// Overwrites what is there, alpha included; the rectangle must fit, since an x past the width
    /// would land in the next row.
    /// </summary>
    private static void Paint(byte[] rgba, int w, int x0, int y0, int pw, int ph, byte value)
    {
        for (var y = y0; y < y0 + ph; y++)
        for (var x = x0; x < x0 + pw; x++)
        {
            var i = (y * w + x) * 4;
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (value, value, value, 255);
        }
    }

    [Fact]
    public void Samples_become_16_bit_pcm_clamped_and_without_nan()
    {
        var pcm = MonoGameAudioDevice.ToPcm16([0f, 1f, -1f, 2f, float.NaN, 0.5f]);
        short At(int i) => BitConverter.ToInt16(pcm, i * 2);
        // Full scale is 32767 both ways, so -1 gives -32767, and 0.5 gives 16383.5, rounded to
        // 16384.
        Assert.Equal([0, 32767, -32767, 32767, 0, 16384], Enumerable.Range(0, 6).Select(i => (int)At(i)));
    }
}
