/*
 * Boots the game's registrations in a headless host, loads the matching pictures, then draws and
 * writes them one page at a time as numbered PNG files. A picture that fails to load or draw is
 * reported through Fail, which lets the run go on but makes the exit code 1; bad arguments give 2.
 */
using App;
using ArtSheet;
using Engine.Graphics;
using Engine.Testing;

// Draws the registered sprites and textures onto contact-sheet pages: ArtSheet <output folder> [path prefix].
const int PageWidth = 1600, PageHeight = 1000, Columns = 4, Rows = 3;

if (args.Length is < 1 or > 2 || string.IsNullOrWhiteSpace(args[0]))
{
    Console.Error.WriteLine("usage: ArtSheet <output folder> [resource path prefix]");
    return 2;
}
var outDir = args[0];
var prefix = args.Length > 1 ? args[1] : "";
var failed = false;
void Fail(string line)
{
    failed = true;
    Console.Error.WriteLine($"ArtSheet: {line}");
}

using var host = new HeadlessHost();
// Load walks the registered paths, so registration has to come before it.
GameBoot.Register();
var pictures = SheetPictures.Load(host, prefix, Fail);
if (pictures.Count == 0)
{
    Console.Error.WriteLine(prefix.Length == 0
        ? "ArtSheet: no registered sprite or texture"
        : $"ArtSheet: no registered sprite or texture has a path starting with \"{prefix}\"");
    return 1;
}
try
{
    Directory.CreateDirectory(outDir);
    var layout = new SheetLayout(PageWidth, PageHeight, Columns, Rows);
    // A page holds 4 x 3 = 12 cells, so 13 pictures make two pages.
    for (var page = 0; page < layout.PageCount(pictures.Count); page++)
    {
        var file = Path.Combine(outDir, $"sheet-{page + 1:D2}.png");
        File.WriteAllBytes(file, Png.Encode(SheetPainter.Draw(layout, pictures, page, Fail)));
        Console.WriteLine(file);
    }
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"ArtSheet: the sheet could not be written to {outDir}: {e.Message}");
    return 1;
}
return failed ? 1 : 0;
