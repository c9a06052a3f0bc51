namespace TileTrio.Engine;

/// <summary>The frame's draw commands in painting order; reused from frame to frame without allocating.</summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[1024];

    /// <summary>How many commands the list holds.</summary>
    public int Count { get; private set; }
    /// <summary>What the screen is cleared to before drawing.</summary>
    public Color clearColor = new(0.1f, 0.12f, 0.2f);

    /// <summary>The command at an index, by reference.</summary>
    public ref DrawCommand this[int index] => ref _items[index];

    /// <summary>The commands in drawing order.</summary>
    public ReadOnlySpan<DrawCommand> AsSpan() => _items.AsSpan(0, Count);

    /// <summary>Empties the list, keeping its storage.</summary>
    public void Clear() => Count = 0;

    /// <summary>Appends a command and returns it to be filled in.</summary>
    public ref DrawCommand Add()
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var c = ref _items[Count++];
        c = default;
        return ref c;
    }

    /// <summary>Index of the first command drawing a sprite with this name, or -1.</summary>
    public int IndexOfSprite(string spriteName)
    {
        for (int i = 0; i < Count; i++)
            if (_items[i].sprite?.name == spriteName) return i;
        return -1;
    }

    /// <summary>Index of the first text command with this text, or -1.</summary>
    public int IndexOfText(string text)
    {
        for (int i = 0; i < Count; i++)
            if (_items[i].kind == DrawKind.Text && _items[i].text == text) return i;
        return -1;
    }
}
