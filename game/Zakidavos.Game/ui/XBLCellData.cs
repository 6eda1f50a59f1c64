using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

/// <summary>A leaderboard cell: a name and a score.</summary>
public sealed class XBLCellData : Component
{
    public Label? _name, _score;
}
