namespace quellin;

/// <summary>The clip played for one sound event.</summary>
public struct AudioFile
{
    public AudioType type;
    public string path = "";

    public AudioFile()
    {
    }
}
