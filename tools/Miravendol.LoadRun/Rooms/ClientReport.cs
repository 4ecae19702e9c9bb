namespace Miravendol.LoadRun.Rooms;

/// <summary>
/// What one client process measured, written to a file for the run that started it: seat times, delivery times (in
/// stopwatch ticks, which every process on the machine shares), calls sent and counted faults, its own CPU time.
/// </summary>
internal sealed record ClientReport(
    long[] CreateTicks, long[] JoinTicks, long[] Deliveries, long Sent, long Missing, int OutOfOrder, int Errors, int Failures, int UnpairedRooms, double CpuSeconds)
{
    public void Write(string path)
    {
        using var writer = new BinaryWriter(File.Create(path));
        foreach (var samples in new[] { CreateTicks, JoinTicks, Deliveries })
        {
            writer.Write(samples.Length);
            foreach (var sample in samples)
                writer.Write(sample);
        }
        writer.Write(Sent);
        writer.Write(Missing);
        writer.Write(OutOfOrder);
        writer.Write(Errors);
        writer.Write(Failures);
        writer.Write(UnpairedRooms);
        writer.Write(CpuSeconds);
    }

    public static ClientReport Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        long[] Samples()
        {
            var samples = new long[reader.ReadInt32()];
            for (var i = 0; i < samples.Length; i++)
                samples[i] = reader.ReadInt64();
            return samples;
        }
        return new ClientReport(Samples(), Samples(), Samples(), reader.ReadInt64(), reader.ReadInt64(), reader.ReadInt32(),
            reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadDouble());
    }
}
