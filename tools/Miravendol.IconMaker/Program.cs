using Miravendol.Desktop.Art.Icons;

// Paints the game's icon files into assets/icons (or the folder given), from the game's own art code:
//   dotnet run --project tools/Miravendol.IconMaker [-- OUT_FOLDER]
var root = FindRoot(AppContext.BaseDirectory);
var outFolder = args.Length > 0 ? Path.GetFullPath(args[0]) : Path.Combine(root, "assets", "icons");
Directory.CreateDirectory(outFolder);
using var typeface = IconSet.LoadTypeface(Path.Combine(root, "assets", "fonts"));
foreach (var (name, bytes) in IconSet.Paint(typeface))
{
    File.WriteAllBytes(Path.Combine(outFolder, name), bytes);
    Console.WriteLine($"{Path.Combine(outFolder, name)}  {bytes.Length:N0} bytes");
}
return 0;

static string FindRoot(string from)
{
    for (var dir = new DirectoryInfo(from); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Miravendol.sln"))) return dir.FullName;
    throw new InvalidOperationException("Miravendol.sln not found above " + from);
}
