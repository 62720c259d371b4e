namespace quellin;

/// <summary>How a member's type is told in a class record of the binary format.</summary>
internal enum NrbfBinaryType : byte
{
    Primitive = 0,
    SystemClass = 3,
    StringArray = 6,
}
