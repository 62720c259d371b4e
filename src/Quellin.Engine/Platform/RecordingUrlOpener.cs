namespace Quellin.Engine;

/// <summary>Keeps the URLs it is asked to open instead of opening them; used by the headless host.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<Uri> opened = [];

    public IReadOnlyList<Uri> Opened => opened;

    /// <summary>Answers every link as one that nothing could open, as a machine without a browser does.</summary>
    public bool OpensNothing { get; set; }

    public void Open(Uri url, Action<Uri> notOpened)
    {
        ArgumentNullException.ThrowIfNull(notOpened);
        opened.Add(url);
        if (OpensNothing)
        {
            notOpened(url);
        }
    }
}
