/*
 * Picks one font file for the running platform and returns its path, or null. Windows and macOS
 * take the first file that exists from a fixed list. Other systems run the fc-match command, and
 * the path it prints must pass an extension and existence check.
 */
using System.ComponentModel;
using System.Diagnostics;
using Quellin.Engine;

namespace Quellin.Engine.Raylib;

/// <summary>Finds the system's sans-serif TrueType font: asks fontconfig on Linux, looks where Windows and macOS keep theirs.</summary>
internal static class SystemFontLocator
{
    private static readonly string[] LoadableExtensions = [".ttf", ".otf"];

    /// <summary>
    /// Order is preference: arial.ttf is returned only when segoeui.ttf does not exist.
    /// </summary>
    private static readonly string[] WindowsFonts = ["segoeui.ttf", "arial.ttf"];

    private static readonly string[] MacFonts =
        ["/System/Library/Fonts/Supplemental/Arial.ttf", "/Library/Fonts/Arial.ttf", "/System/Library/Fonts/Geneva.ttf"];

    /// <summary>The font file's path, or null when none is found.</summary>
    public static string? FindSans()
    {
        if (OperatingSystem.IsWindows())
        {
            string fonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            return WindowsFonts.Select(name => Path.Combine(fonts, name)).FirstOrDefault(File.Exists);
        }
        if (OperatingSystem.IsMacOS())
        {
            return MacFonts.FirstOrDefault(File.Exists);
        }
        var start = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            CreateNoWindow = true,
        };
        // The format makes fc-match print the bare file path, so the output needs only trimming.
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add("sans");
        try
        {
            using Process? process = Process.Start(start);
            if (process == null)
            {
                return null;
            }
            // Read before waiting, because a child blocked on a full output pipe would not exit.
            string output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(5000) || process.ExitCode != 0)
            {
                return null;
            }
            // Lowercased first, so "Sans.TTF" passes, while a match such as "Sans.ttc" yields
            // null.
            bool loadable = Array.IndexOf(LoadableExtensions, Path.GetExtension(output).ToLowerInvariant()) >= 0;
            return loadable && File.Exists(output) ? output : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            // Process.Start throws Win32Exception when the command cannot be started, for example
            // when it is not installed.
            Log.Message($"fontconfig is not available ({e.Message}); using the built-in font.");
            return null;
        }
    }
}
