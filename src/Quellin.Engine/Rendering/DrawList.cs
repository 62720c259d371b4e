namespace Quellin.Engine;

/// <summary>
/// What one frame draws, in order: the world through the main camera, then the interface. Rebuilt every frame
/// into the same buffer; backends draw it, tests read it.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] commands = new DrawCommand[256];

    public int Count { get; private set; }

    /// <summary>How many of the first commands belong to the world.</summary>
    public int WorldCount { get; internal set; }

    /// <summary>The colour the screen is cleared to: the main camera's background, or black.</summary>
    public Color Background { get; internal set; } = Color.Black;

    public int ScreenWidth { get; internal set; }

    public int ScreenHeight { get; internal set; }

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, Count);

    public ref readonly DrawCommand this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
            return ref commands[index];
        }
    }

    /// <summary>Position in the list of the first draw of an object of that name, or -1.</summary>
    public int IndexOf(string objectName)
    {
        for (int i = 0; i < Count; i++)
        {
            if (commands[i].Owner?.Name == objectName)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The first draw of an object of that name, or null when it was not drawn.</summary>
    public DrawCommand? Find(string objectName)
    {
        int index = IndexOf(objectName);
        return index < 0 ? null : commands[index];
    }

    /// <summary>The first text draw showing exactly this text, or null.</summary>
    public DrawCommand? FindText(string text)
    {
        for (int i = 0; i < Count; i++)
        {
            if (commands[i].Kind == DrawCommandKind.Text && commands[i].Text == text)
            {
                return commands[i];
            }
        }
        return null;
    }

    /// <summary>Empties the list, letting go of last frame's owners, textures and texts.</summary>
    internal void Clear()
    {
        Array.Clear(commands, 0, Count);
        Count = 0;
    }

    internal void Add(in DrawCommand command)
    {
        if (Count == commands.Length)
        {
            Array.Resize(ref commands, commands.Length * 2);
        }
        commands[Count++] = command;
    }
}
