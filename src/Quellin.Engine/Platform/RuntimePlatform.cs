namespace Quellin.Engine;

/// <summary>Which platform the game believes it runs on. Desktop for this build; tests may pose as the others.</summary>
public enum RuntimePlatform
{
    Desktop,
    Android,
    iOS,
    macOS,
}
