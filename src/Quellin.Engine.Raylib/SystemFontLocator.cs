/*
 * Runs fc-match, reads the path it prints and accepts that path only if its extension is loadable
 * and the file exists. The failures handled here end in null, so a caller needs a fallback font.
 */
using System.ComponentModel;
using System.Diagnostics;
using Quellin.Engine;

namespace Quellin.Engine.Raylib;

/// <summary>Asks fontconfig for the system's sans-serif TrueType font.</summary>
internal static class SystemFontLocator
{
    /// <summary>
    /// Entries must be lower case and keep the dot, because the extension is lower-cased before the
    /// comparison.
    /// </summary>
    private static readonly string[] LoadableExtensions = [".ttf", ".otf"];

    /// <summary>The font file's path, or null when fontconfig is missing or names no loadable file.</summary>
    public static string? FindSans()
    {
        var start = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            CreateNoWindow = true,
        };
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
            // Reading to the end comes before the wait, since a child blocked on a full pipe would
            // not exit.
            string output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(5000) || process.ExitCode != 0)
            {
                return null;
            }
            bool loadable = Array.IndexOf(LoadableExtensions, Path.GetExtension(output).ToLowerInvariant()) >= 0;
            return loadable && File.Exists(output) ? output : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            // Process.Start throws Win32Exception when fc-match is not installed.
            Log.Message($"fontconfig is not available ({e.Message}); using the built-in font.");
            return null;
        }
    }
}
