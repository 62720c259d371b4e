namespace quellin;

/// <summary>The primitive types the user record is made of, with their numbers in the binary format.</summary>
internal enum NrbfPrimitiveType : byte
{
    None = 0,
    Boolean = 1,
    Int32 = 8,
    Int64 = 9,
}
