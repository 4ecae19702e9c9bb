/*
 * Walks the chunks of a WAV file in order: "fmt " sets the sample layout, "data" is decoded with
 * it and ends the read, and other chunks are skipped. "fmt " has to come before "data", since the
 * frame size is computed from it and would otherwise be a division by zero. The channels of each
 * frame are averaged into one sample.
 */
namespace Miravendol.Desktop.Tests.Audio;

/// <summary>Reads a WAV file (16-bit PCM or 32-bit float, plain or extensible header) into mono samples.</summary>
internal static class WavFile
{
    public static (float[] Samples, int SampleRate) ReadMono(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        if (new string(reader.ReadChars(4)) != "RIFF") throw new InvalidDataException("not RIFF");
        // The overall RIFF size is ignored; the loop below goes by the real file length.
        reader.ReadInt32();
        if (new string(reader.ReadChars(4)) != "WAVE") throw new InvalidDataException("not WAVE");

        int channels = 0, rate = 0, bits = 0, format = 0;
        while (reader.BaseStream.Position < reader.BaseStream.Length)
        {
            var id = new string(reader.ReadChars(4));
            var size = reader.ReadInt32();
            if (id == "fmt ")
            {
                format = reader.ReadInt16();
                channels = reader.ReadInt16();
                rate = reader.ReadInt32();
                // Byte rate and block size are skipped, as the frame size follows from bits and
                // channels.
                reader.ReadInt32();
                reader.ReadInt16();
                bits = reader.ReadInt16();
                var rest = size - 16;
                // An extensible header holds its real format code in the first two bytes of the
                // sub-format GUID, after 8 bytes of extension fields. A 40-byte chunk has a rest
                // of 24, of which 14 remain to be skipped.
                if (format == unchecked((short)0xFFFE) && rest >= 10)
                {
                    reader.ReadBytes(8);
                    format = reader.ReadInt16();
                    rest -= 10;
                }
                reader.ReadBytes(rest);
            }
            else if (id == "data")
            {
                // The recorder may still be writing its header when the game exits; read what is there.
                var available = (int)Math.Min(size < 0 ? int.MaxValue : size, reader.BaseStream.Length - reader.BaseStream.Position);
                // Whole frames only: 10 bytes of 16-bit stereo give 2 frames, and the last 2 bytes
                // are left unread.
                var frames = available / (bits / 8 * channels);
                var samples = new float[frames];
                for (var f = 0; f < frames; f++)
                {
                    float sum = 0;
                    // Dividing by 32768 maps 16-bit samples to -1 up to just below 1, the scale
                    // that float samples are taken to have already.
                    for (var c = 0; c < channels; c++)
                        sum += format == 3 && bits == 32 ? reader.ReadSingle() : bits == 16 ? reader.ReadInt16() / 32768f
                            : throw new InvalidDataException($"format {format}/{bits} bits");
                    samples[f] = sum / channels;
                }
                return (samples, rate);
            }
            else
            {
                reader.ReadBytes(size);
            }
        }
        throw new InvalidDataException("no data chunk");
    }
}
