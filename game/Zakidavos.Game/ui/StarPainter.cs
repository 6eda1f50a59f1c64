using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

/// <summary>A row of level marks: the first ones in the open look, the rest closed, laid out from the row's centre.</summary>
public sealed class StarPainter : Component
{
    public string OpenSprite = "level_bar_on";
    public string ClosedSprite = "level_bar_off";
    public Atlas? Atlas;
    public Vector2 StarSize = new(28, 20);
    public float Spacing = 32f;
    public int Depth = 5;

    private readonly List<Sprite> _stars = new();

    /// <summary>Shows <paramref name="total"/> marks, the first <paramref name="open"/> of them open.</summary>
    public void ShowNumber(int open, int total)
    {
        if (total < 0) total = 0;
        while (_stars.Count < total)
        {
            var s = new SceneObject("Star" + _stars.Count, Transform).AddComponent<Sprite>();
            s.Atlas = Atlas;
            s.Size = StarSize;
            s.Depth = Depth;
            _stars.Add(s);
        }
        for (var i = 0; i < _stars.Count; i++)
        {
            var s = _stars[i];
            var shown = i < total;
            s.Object.SetActive(shown);
            if (!shown) continue;
            s.SpriteName = i < open ? OpenSprite : ClosedSprite;
            s.Transform.LocalPosition = new Vector3((i - (total - 1) * 0.5f) * Spacing, 0, 0);
        }
    }

    /// <summary>The number of marks shown and how many are open.</summary>
    public (int Open, int Total) Shown
    {
        get
        {
            int open = 0, total = 0;
            foreach (var s in _stars)
            {
                if (!s.Object.ActiveSelf) continue;
                total++;
                if (s.SpriteName == OpenSprite) open++;
            }
            return (open, total);
        }
    }
}
