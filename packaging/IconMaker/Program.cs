using Tamberlin.Game.Kit;
using Tamberlin.IconMaker;

// Writes tamberlin-<size>.png for every size, tamberlin.ico and tamberlin.icns into the folder named
// (default: packaging/icon next to this project).
var folder = args.Length > 0 ? args[0] : Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "icon");
Directory.CreateDirectory(folder);
var pngs = GameIcon.Sizes.Select(size => (Size: size, Png: Png.Encode(GameIcon.Paint(size), size, size))).ToList();
foreach (var (size, png) in pngs) File.WriteAllBytes(Path.Combine(folder, $"tamberlin-{size}.png"), png);
File.WriteAllBytes(Path.Combine(folder, "tamberlin.ico"), IcoFile.Write([.. pngs.Where(p => p.Size <= IcoFile.LargestSide)]));
File.WriteAllBytes(Path.Combine(folder, "tamberlin.icns"),
    IcnsFile.Write([.. pngs.Where(p => IcnsFile.Types.ContainsKey(p.Size)).Select(p => (IcnsFile.Types[p.Size], p.Png))]));
Console.WriteLine($"Icon written to {Path.GetFullPath(folder)}");
return 0;
