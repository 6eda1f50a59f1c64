using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Profile;

public sealed partial class GameProfile
{
    /// <summary>A character's visual template: its model, materials and portrait.</summary>
    public sealed class ProtoCharacterVisual
    {
        public Template? model;
        public Material? opaque;
        public Material? transparent;
        public Material? simple;
        public string portraitSpriteName = "";
    }
}
