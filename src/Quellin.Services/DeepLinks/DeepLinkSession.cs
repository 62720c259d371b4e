namespace Quellin.Services;

/// <summary>What the deep-link stand-in keeps for one host: the launch link and the first link it saw.</summary>
internal sealed class DeepLinkSession
{
    public string? LaunchLink { get; set; }

    public LinkContent? FirstContent { get; set; }

    public LinkProperties? FirstProperties { get; set; }
}
