using System.Formats.Nrbf;

namespace quellin;

/// <summary>A record that the user data file can hold: it reads itself from a decoded graph and writes its own graph.</summary>
public interface INrbfRecord<TSelf> where TSelf : INrbfRecord<TSelf>
{
    /// <summary>Reads the record from the root of a decoded graph; throws when the graph is not such a record.</summary>
    static abstract TSelf Decode(ClassRecord root);

    /// <summary>Writes the whole graph of the record, header to message end.</summary>
    static abstract void Encode(TSelf value, Stream output);
}
