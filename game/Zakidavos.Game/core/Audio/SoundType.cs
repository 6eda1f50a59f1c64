namespace Zakidavos.Game.Core;

/// <summary>Tag on a part of a character model telling the menus which voice the model has.</summary>
public sealed class SoundType : Component
{
    public int nSoundType;
}
