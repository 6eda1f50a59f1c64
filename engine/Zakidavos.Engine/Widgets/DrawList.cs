namespace Zakidavos.Engine.Widgets;

/// <summary>
/// The interface of one frame as a flat list in back-to-front order: what the backend draws. Rebuilt
/// each frame into the same arrays, so a steady screen allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _commands = new DrawCommand[256];
    private DrawVertex[] _vertices = new DrawVertex[2048];

    public int CommandCount { get; private set; }
    public int VertexCount { get; private set; }

    /// <summary>Number of texture changes between consecutive commands.</summary>
    public int TextureSwitches
    {
        get
        {
            var n = 0;
            object? last = null;
            for (var i = 0; i < CommandCount; i++)
            {
                ref var c = ref _commands[i];
                object? tex = c.Kind == DrawCommandKind.Text ? c.Font : (object?)c.Texture ?? c.Image;
                if (i == 0 || !ReferenceEquals(tex, last)) n++;
                last = tex;
            }
            return n;
        }
    }

    public ReadOnlySpan<DrawCommand> Commands => new(_commands, 0, CommandCount);
    public ReadOnlySpan<DrawVertex> Vertices => new(_vertices, 0, VertexCount);

    public ref DrawCommand this[int index] => ref _commands[index];

    public void Clear()
    {
        for (var i = 0; i < CommandCount; i++) _commands[i] = default;
        CommandCount = 0;
        VertexCount = 0;
    }

    internal ref DrawCommand AddCommand()
    {
        if (CommandCount == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        ref var c = ref _commands[CommandCount++];
        c = default;
        return ref c;
    }

    internal void RemoveLast()
    {
        if (CommandCount > 0) _commands[--CommandCount] = default;
    }

    internal void AddVertex(in DrawVertex v)
    {
        if (VertexCount == _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[VertexCount++] = v;
    }
}
