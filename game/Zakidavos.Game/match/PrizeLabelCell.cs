using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Matches;

/// <summary>One prize row of a rules page: the place, the prize and how many win it.</summary>
public partial class PrizeLabelCell : Component
{
    public Label? PlaceLabel, NameLabel, NumLabel;
}
