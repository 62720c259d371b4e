namespace Quellin.Services;

/// <summary>A full-screen ad shown between screens.</summary>
public sealed class InterstitialAdObject : AdObject
{
    protected override string Title => "House ad";

    protected override string Text => "Quellin shows its own ads here.\nNo network, no tracking.";
}
