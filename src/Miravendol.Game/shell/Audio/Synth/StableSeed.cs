namespace Miravendol.Game.Shell;

/// <summary>
/// Seeds for the noisy voices, made from the sound's name and the voice's place in its recipe (FNV-1a), so
/// a sound keeps its character from run to run and machine to machine, and no two voices share noise by
/// accident. string.GetHashCode would change with every process.
/// </summary>
public static class StableSeed
{
    public static int For(string name, int voice)
    {
        uint hash = 2166136261;
        foreach (var ch in name)
        {
            hash = (hash ^ (ch & 0xFFu)) * 16777619;
            hash = (hash ^ ((uint)ch >> 8)) * 16777619;
        }
        hash = (hash ^ (uint)voice) * 16777619;
        return (int)(hash & 0x7FFFFFFF);
    }
}
