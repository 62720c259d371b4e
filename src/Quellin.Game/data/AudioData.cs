namespace quellin;

/// <summary>The model's list of sound clips.</summary>
public struct AudioData
{
    public AudioFile[] Files = [];

    public AudioData()
    {
    }
}
