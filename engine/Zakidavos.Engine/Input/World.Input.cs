using Zakidavos.Engine.Input;

namespace Zakidavos.Engine;

public sealed partial class World
{
    /// <summary>What the current frame sees of keys, mouse and touches.</summary>
    public InputState Input { get; } = new();
}
