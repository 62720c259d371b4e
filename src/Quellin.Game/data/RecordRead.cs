namespace quellin;

/// <summary>What reading a record file gave: the record and the bytes it came from, or why there is none.</summary>
public readonly record struct RecordRead<T>(RecordReadKind Kind, T? Value, byte[] Bytes, string Problem);
