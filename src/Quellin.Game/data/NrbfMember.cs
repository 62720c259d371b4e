namespace quellin;

/// <summary>A member of a class record: its name and type, with the primitive or the class name where the type needs one.</summary>
internal readonly record struct NrbfMember(string Name, NrbfBinaryType Type, NrbfPrimitiveType Primitive = NrbfPrimitiveType.None,
    string? ClassName = null);
