namespace Zakidavos.Game;

/// <summary>A generic list cell: what a tapped cell stands for, for the button handler.</summary>
public class CellData : Component
{
    public int id;
    public int Data;
    public string DataString = "";
}
