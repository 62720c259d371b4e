namespace Quellin.Engine;

/// <summary>The engine's log: an optional file in the data folder, mirrored to the console when asked. Errors reach
/// stderr either way.</summary>
public static class Log
{
    /// <summary>The longest text one line carries; longer text is cut.</summary>
    public const int MaxText = 1000;

    private const string Continuation = "\n    ";

    private static readonly object Gate = new();
    private static LogFile? file;
    private static string? filePath;

    /// <summary>Raised for every line with its level and its text (without the level prefix); lets tests and tools see what was logged.</summary>
    public static event Action<LogLevel, string>? LineWritten;

    /// <summary>Mirror every line to stdout; when off, only errors are printed, to stderr.</summary>
    public static bool EchoToConsole { get; set; } = true;

    public static void Message(string text) => Write(LogLevel.Message, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>
    /// Sends later lines also to the given file (appending, rolled over when large), in place of the file before: the
    /// process keeps one log file.
    /// </summary>
    public static void OpenFile(string path)
    {
        long removed;
        lock (Gate)
        {
            file?.Dispose();
            file = LogFile.Open(path);
            filePath = path;
            removed = file.RemovedBytes;
        }
        if (removed > 0)
        {
            Warning($"The log file {path} had grown to {removed} bytes and was removed.");
        }
    }

    /// <summary>Stops writing to the file at <paramref name="path"/>, when it is still the one written.</summary>
    public static void CloseFile(string path)
    {
        lock (Gate)
        {
            if (file != null && filePath == path)
            {
                file.Dispose();
                file = null;
                filePath = null;
            }
        }
    }

    /// <summary>Text as it is logged: control characters escaped, and every further line of a many-line text indented,
    /// so that outside text in a message can neither forge a line of its own nor drive the terminal.</summary>
    private static string Printable(string text)
    {
        if (text.Length > MaxText)
        {
            text = $"{text[..MaxText]}... ({text.Length} characters)";
        }
        if (!NeedsEscapes(text))
        {
            return text;
        }
        var builder = new System.Text.StringBuilder(text.Length + 16);
        foreach (char c in text)
        {
            if (c == '\n')
            {
                builder.Append(Continuation);
            }
            else if (char.IsControl(c) && c != '\t')
            {
                builder.Append($"\\u{(int)c:x4}");
            }
            else
            {
                builder.Append(c);
            }
        }
        return builder.ToString();
    }

    private static bool NeedsEscapes(string text)
    {
        foreach (char c in text)
        {
            if (char.IsControl(c) && c != '\t')
            {
                return true;
            }
        }
        return false;
    }

    private static void Write(LogLevel level, string raw)
    {
        string text = Printable(raw);
        string line = level switch
        {
            LogLevel.Warning => "[warning] " + text,
            LogLevel.Error => "[error] " + text,
            _ => text,
        };
        lock (Gate)
        {
            if (EchoToConsole)
            {
                Console.Out.WriteLine(line);
            }
            else if (level == LogLevel.Error)
            {
                Console.Error.WriteLine(line);
            }
            file?.Write($"{DateTime.UtcNow:O} {line}");
        }
        LineWritten?.Invoke(level, text);
    }
}
