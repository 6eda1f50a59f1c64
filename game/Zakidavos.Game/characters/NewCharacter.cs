using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Characters;

/// <summary>The showcase rig: shows exactly one of its extra models, chosen through the "角色选择" event and remembered.</summary>
public sealed class NewCharacter : Component
{
    /// <summary>The extra models; a model's number is its index.</summary>
    public Transform?[] Characters = Array.Empty<Transform?>();

    private CallBack<int>? _handler;

    protected override void OnStarted()
    {
        var source = Transform.Parent != null && Transform.Parent.ChildCount > 0 ? Transform.Parent.GetChild(0) : null;
        foreach (var c in Characters)
        {
            var bone = c?.Object.GetComponent<NewCharacterBone>();
            if (bone != null && source != null) bone.SetTargetBone(source);
        }
        _handler = SetSharacter;
        Singleton<EventCenter>.Instance?.AddListener(EventMsgCommon.event2, _handler);
        SetSharacter(Preferences.GetInt("UseCharacter", 0));
    }

    /// <summary>Shows model n only (none for -1 or a number outside the rig) and remembers n.</summary>
    public void SetSharacter(int n)
    {
        if (!Exists(this)) return;
        for (var i = 0; i < Characters.Length; i++)
        {
            var model = Characters[i];
            if (model == null) continue;
            foreach (var r in model.Object.GetComponentsInChildren<SkinnedMeshRenderer>(true)) r.Enabled = i == n;
        }
        Preferences.SetInt("UseCharacter", n);
    }
}
