/*
 * Grades log lines: Log.Write picks each prefix by it, and with the console echo off only Error
 * still gets printed.
 */
namespace Quellin.Engine;

public enum LogLevel
{
    Message,
    Warning,
    Error,
}
