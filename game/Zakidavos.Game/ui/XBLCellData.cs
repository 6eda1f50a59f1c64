using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Ui;

/// <summary>A leaderboard cell: a name and a score.</summary>
public sealed class XBLCellData : Component
{
    public Label? _name, _score;
}
