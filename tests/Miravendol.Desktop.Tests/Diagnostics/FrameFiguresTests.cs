/*
 * Feeds hand-made data to the helpers behind the frame report, the smoke screenshots and the audio
 * output, with expected figures that can be worked out by hand. No window or sound device is
 * opened.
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
        // Extreme times and allocations, so a single warm-up frame counted by mistake would upset
        // the figures below.
        for (var i = 0; i < 5; i++) sampler.Add(1000, 1_000_000, 50);
        // With times of 1 to 100 ms, the nearest-rank 95th percentile is the 95th value itself.
        // Allocations alternate between 0 and 10 bytes, an average of 5.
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
            // Columns 0 to 63 give 0 to 252, which still fits a byte.
            gradient[i * 4] = (byte)(i % 64 * 4);
            gradient[i * 4 + 1] = (byte)(i / 64 * 4);
            gradient[i * 4 + 3] = 255;
        }
        Assert.False(Screenshot.IsBlank(gradient));
    }

    [Fact]
    public void Samples_become_16_bit_pcm_clamped_and_without_nan()
    {
        var pcm = MonoGameAudioDevice.ToPcm16([0f, 1f, -1f, 2f, float.NaN, 0.5f]);
        short At(int i) => BitConverter.ToInt16(pcm, i * 2);
        // Full scale is 32767 both ways, so -1 gives -32767; 2 is clamped, and 0.5 gives 16383.5,
        // rounded to 16384.
        Assert.Equal([0, 32767, -32767, 32767, 0, 16384], Enumerable.Range(0, 6).Select(i => (int)At(i)));
    }
}
