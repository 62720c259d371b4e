namespace Quellin.Engine;

/// <summary>A file of the data folder as the run found it at its start; null bytes when it was not there.</summary>
public sealed record RecordedFile(string Name, byte[]? Bytes);
