namespace Zakidavos.Game;

/// <summary>The chasing monkeys: the parts of them the run controller and the runner drive.</summary>
public partial class Enemy : Component
{
    private Color _color = Color.Black;
    private bool _visible = true;

    /// <summary>Puts the monkeys back to their start state.</summary>
    public virtual void Reset() { }

    /// <summary>Makes the monkeys jump after a delay in seconds.</summary>
    public virtual void Jump(float delay) { }

    /// <summary>The per-frame follow step; reads the run controller's follow distance.</summary>
    public virtual void doUpdate() { }

    public virtual void doPauseAnimation() { }
    public virtual void doUnPauseAnimation() { }

    /// <summary>Shows or hides the main renderer.</summary>
    public virtual void SetVisible(bool visible) => _visible = visible;

    /// <summary>The main renderer's shared material colour, which follows the runner's.</summary>
    public virtual void SetColor(Color color) => _color = color;

    public Color MainColor => _color;
    public bool IsVisible => _visible;
}
