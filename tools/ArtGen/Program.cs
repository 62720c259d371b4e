/*
 * Runs the generator from the command line: painting comes first because it fills sink.Entries,
 * which the frame list and the optional list, contact sheet and mock screens then read.
 */
using Quellin.ArtGen;

// The folder counts only as the first argument; if that starts with "--", "assets" is used.
string root = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : "assets";
string? only = Option("--only");
var sink = new AssetSink(root, only);
ArtBook.PaintAll(sink);
FrameList.Write(root, sink.Entries);
string? list = Option("--list");
if (list != null)
{
    File.WriteAllLines(list, sink.Entries.Select(e => $"| `{e.Path}` | {e.Width}x{e.Height} | {e.What} |"));
}
string? sheet = Option("--sheet");
if (sheet != null)
{
    int cell = int.TryParse(Option("--cell"), out int size) ? size : 200;
    string? without = Option("--without");
    ContactSheet.Write(
        root,
        sink.Entries.Where(e => (only == null || e.Path.StartsWith(only, StringComparison.Ordinal))
            && (without == null || !e.Path.Contains(without, StringComparison.Ordinal))),
        sheet,
        cell);
}
string? mock = Option("--mock");
if (mock != null)
{
    MockScreen.Write(root, sink.Entries, ["meadow", "desert", "night", "candy"], mock);
    MockScreen.WriteStates(root, sink.Entries, Path.ChangeExtension(mock, ".states.png"));
}
Console.WriteLine($"{sink.Entries.Count} images under {Path.GetFullPath(root)}");

string? Option(string name)
{
    // Returns the argument after the name as it stands, or null when the name is absent or last.
    int i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}
