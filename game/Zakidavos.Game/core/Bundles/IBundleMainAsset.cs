namespace Zakidavos.Game.Core;

/// <summary>Marks the component whose template is a bundle's main asset (a character's data).</summary>
public interface IBundleMainAsset
{
}
