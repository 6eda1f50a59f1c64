using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Ui;

/// <summary>An icon with its label, as the reward display dialog keeps them.</summary>
public sealed class iconInfo
{
    public Sprite? sprite;
    public Label? label;
}
