namespace quellin;

/// <summary>The game data file is missing or unreadable; the message names the file and the place, for the player to see.</summary>
public sealed class GameDataFileException : Exception
{
    public GameDataFileException()
    {
    }

    public GameDataFileException(string message)
        : base(message)
    {
    }

    public GameDataFileException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
