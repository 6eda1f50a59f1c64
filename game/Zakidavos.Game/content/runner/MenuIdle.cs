using Zakidavos.Engine.Animation;

namespace Zakidavos.Game.Content;

/// <summary>Plays a menu model's idle loop from its first frame.</summary>
public sealed class MenuIdle : Component
{
    public float Speed = 1f;

    protected override void OnStarted()
    {
        var player = GetComponent<ClipPlayer>();
        if (player == null || !player.Play("idle01")) return;
        var state = player["idle01"];
        if (state != null) state.Speed = Speed;
    }
}
