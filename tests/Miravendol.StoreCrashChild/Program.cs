// Writes generation after generation into the preference files of a folder, flushing each one and
// then printing "flushed <n>", until it is killed. The crash test kills it at random moments and
// checks that the files always hold one complete generation, never older than the last printed.
using System.Globalization;
using Miravendol.Game.Core;
using Miravendol.Runtime.Core;

if (args.Length != 3)
{
    Console.Error.WriteLine("usage: Miravendol.StoreCrashChild <folder> <keys> <protection key>");
    return 2;
}

var keys = int.Parse(args[1], CultureInfo.InvariantCulture);
// The preference stores belong to a game; this one has no frames, only its stores.
new GameRuntime().MakeCurrent();
using var files = PrefsFiles.Open(new StoreSettings { DataFolder = args[0], ProtectionKey = args[2] });
var generation = PlayerPrefs.GetInt("generation");
var filler = new string('ن', 60);

while (true)
{
    generation++;
    for (var i = 0; i < keys; i++)
    {
        PlayerPrefs.SetString($"مقدار_{i}", $"{generation}:{i}:{filler}");
        CPlayerPrefs.SetString($"کلید_{i}", $"{generation}:{i}");
    }
    PlayerPrefs.SetInt("generation", generation);
    CPlayerPrefs.SetInt("generation", generation);
    files.Flush();
    Console.Out.WriteLine($"flushed {generation}");
    Console.Out.Flush();
}
