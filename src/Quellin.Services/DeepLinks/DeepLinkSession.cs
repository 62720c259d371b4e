namespace Quellin.Services;

/// <summary>What the deep-link stand-in keeps for one host: the launch link and the first link it saw.</summary>
public sealed class DeepLinkSession
{
    internal DeepLinkSession()
    {
    }

    /// <summary>The link the program was launched with, or null; set from the command line.</summary>
    public string? LaunchLink { get; set; }

    internal LinkContent? FirstContent { get; set; }

    internal LinkProperties? FirstProperties { get; set; }
}
