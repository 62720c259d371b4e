namespace Quellin.EndToEnd.Tests;

/// <summary>
/// Tests that open the game's window inside the test process run alone, after the others: raylib holds one window
/// per process, and the window takes the process's DISPLAY.
/// </summary>
[CollectionDefinition(nameof(InProcessWindowCollection), DisableParallelization = true)]
public sealed class InProcessWindowCollection;
