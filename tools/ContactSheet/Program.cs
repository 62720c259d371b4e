using System.Globalization;
using quellin;

namespace Quellin.ContactSheet;

/// <summary>
/// Makes the contact sheet of the game's screens and enemy kinds from the playthrough's screenshots, and prepares the
/// data folder of a player who stands at a given level, for a playthrough that starts there. make-contact-sheet.sh
/// runs the whole thing.
/// </summary>
internal static class Program
{
    private const string Usage = """
        ContactSheet seed DIR LEVEL_INDEX             a player's data folder at that level, past the first launch
        ContactSheet sheet FILE.png KINDS.png SHOTS...  the screenshots in a grid above the sheet of enemy kinds
        """;

    private static int Main(string[] args)
    {
        if (args is ["seed", string folder, string level]
            && int.TryParse(level, NumberStyles.None, CultureInfo.InvariantCulture, out int index))
        {
            Directory.CreateDirectory(folder);
            DataIOController.Save(Path.Combine(folder, "user-data"), new UserData { IsFirstPlay = false, CurrentLevelIndex = index });
            return 0;
        }
        if (args is ["sheet", string file, string kinds, .. string[] shots] && shots.Length > 0)
        {
            SheetLayout.Write(file, shots, kinds);
            Console.WriteLine($"Saved {file}.");
            return 0;
        }
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
