namespace Quellin.Engine;

/// <summary>Keeps the URLs it is asked to open instead of opening them; used by the headless host.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<Uri> opened = [];

    public IReadOnlyList<Uri> Opened => opened;

    public void Open(Uri url) => opened.Add(url);
}
