/*
 * Stores clips as mono 16-bit PCM and loads several WAV layouts back into floats. Write emits a
 * fixed 44-byte header followed by the samples. Read walks the chunks in file order, remembers the
 * layout from "fmt ", and returns at the first "data" chunk, so "fmt " has to come first. Writing
 * scales by 32767 and reading divides by 32768, so 1.0 comes back as about 0.99997.
 */
namespace Miravendol.Game.Shell;

/// <summary>Reads and writes mono 16-bit PCM WAV files (the song cache; the tests read recordings with it).</summary>
public static class WaveFile
{
    public static void Write(string path, float[] samples, int sampleRate)
    {
        // The samples go to a side file that replaces the target only after both writers are
        // disposed, so a failure midway leaves any earlier file at the path intact.
        var temp = path + ".tmp";
        using (var stream = File.Create(temp))
        using (var w = new BinaryWriter(stream))
        {
            int bytes = samples.Length * 2;
            w.Write("RIFF"u8);
            // Counts what follows this field: 4 for "WAVE", 24 for the format chunk, 8 for the
            // data header, then the samples. Two samples give 40 in a 48-byte file.
            w.Write(36 + bytes);
            w.Write("WAVE"u8);
            w.Write("fmt "u8);
            w.Write(16);
            w.Write((short)1);
            w.Write((short)1);
            w.Write(sampleRate);
            w.Write(sampleRate * 2);
            w.Write((short)2);
            w.Write((short)16);
            w.Write("data"u8);
            w.Write(bytes);
            foreach (var s in samples)
                w.Write((short)MathF.Round(Math.Clamp(float.IsNaN(s) ? 0f : s, -1f, 1f) * short.MaxValue));
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>
    /// Reads a PCM WAV (8, 16 or 32-bit integer, or 32-bit float; any channel count) and returns its first
    /// channel as floats in −1..1.
    /// </summary>
    public static float[] Read(string path, out int sampleRate)
    {
        using var stream = File.OpenRead(path);
        using var r = new BinaryReader(stream);
        if (new string(r.ReadChars(4)) != "RIFF") throw new InvalidDataException("Not a RIFF file");
        r.ReadInt32();
        if (new string(r.ReadChars(4)) != "WAVE") throw new InvalidDataException("Not a WAVE file");

        int channels = 0, bits = 0, format = 0;
        sampleRate = 0;
        while (stream.Position + 8 <= stream.Length)
        {
            var id = new string(r.ReadChars(4));
            long size = r.ReadUInt32();
            // Chunks are padded to an even length, so a size of 5 moves on by 6.
            long next = stream.Position + size + (size & 1);
            if (id == "fmt ")
            {
                format = r.ReadUInt16();
                channels = r.ReadInt16();
                sampleRate = r.ReadInt32();
                r.ReadInt32();
                r.ReadInt16();
                bits = r.ReadInt16();
                if (format == 0xFFFE && size >= 40)
                {
                    r.ReadInt16(); r.ReadInt16(); r.ReadInt32();
                    format = r.ReadUInt16(); // the sub-format's first two bytes carry the real format
                }
            }
            else if (id == "data")
            {
                if (channels <= 0 || bits == 0) throw new InvalidDataException("data before fmt");
                // A recorder that was not closed cleanly may leave the size unset.
                long available = Math.Min(size == 0 || size == uint.MaxValue ? long.MaxValue : size, stream.Length - stream.Position);
                // Integer division drops an incomplete last frame: 10 bytes of 16-bit stereo give
                // 2 frames.
                int frameBytes = channels * bits / 8;
                int frames = (int)(available / frameBytes);
                var samples = new float[frames];
                for (int i = 0; i < frames; i++)
                {
                    samples[i] = ReadSample(r, format, bits);
                    // The other channels are read only to move the stream to the next frame.
                    for (int c = 1; c < channels; c++) ReadSample(r, format, bits);
                }
                return samples;
            }
            stream.Position = Math.Min(next, stream.Length);
        }
        throw new InvalidDataException("No data chunk");
    }

    /// <summary>
    /// 8-bit samples are unsigned around 128, so byte 0 gives −1 and 255 about 0.992.
    /// </summary>
    private static float ReadSample(BinaryReader r, int format, int bits) => (format, bits) switch
    {
        (3, 32) => r.ReadSingle(),
        (1, 8) => (r.ReadByte() - 128) / 128f,
        (1, 16) => r.ReadInt16() / 32768f,
        (1, 32) => r.ReadInt32() / 2147483648f,
        _ => throw new InvalidDataException($"Unsupported WAV format {format} with {bits} bits"),
    };
}
