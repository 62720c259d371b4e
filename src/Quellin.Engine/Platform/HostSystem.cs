namespace Quellin.Engine;

/// <summary>The desktop systems whose habits the program follows for its files.</summary>
public enum HostSystem
{
    Linux,
    Windows,
    MacOS,
}
