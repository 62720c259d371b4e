namespace Quellin.Services;

/// <summary>What the ads stand-in reports when it has initialised.</summary>
public sealed record AdInitializationStatus(string Description);
