using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Ui;

/// <summary>
/// A row of stars for a level: the first ones lit, the rest unlit, growing to the left of the object. The star
/// after the lit ones can blink.
/// </summary>
public sealed class StarPainter : Component
{
    /// <summary>The stars of the row, in creation order.</summary>
    public readonly List<Sprite> starList = new();

    public MasterAtlasType openAtlas = MasterAtlasType.MasterAtlas_Fourth;
    public MasterAtlasType closeAtlas = MasterAtlasType.MasterAtlas_Fourth;
    public string openSpriteName = "star1";
    public string closeSpriteName = "star2";

    /// <summary>Size of a star and the spacing of the row.</summary>
    public float scale = 32f;

    public bool isFlashNextStar;

    /// <summary>Blink period in seconds.</summary>
    public float flashCD = 0.5f;

    public int m_openNumber;
    public float time;
    public bool isNextStarOpen;

    /// <summary>Drawing depth of the stars in their panel.</summary>
    public int Depth = 5;

    /// <summary>Rebuilds the row: <paramref name="maxNumber"/> stars, the first <paramref name="openNumber"/> lit.</summary>
    public void ShowNumber(int openNumber, int maxNumber)
    {
        foreach (var s in starList)
            if (SceneObject.Exists(s.Object)) SceneObject.Destroy(s.Object, true);
        starList.Clear();
        for (var i = 0; i < maxNumber; i++)
        {
            var star = new SceneObject("Star" + i, Transform).AddComponent<Sprite>();
            Look(star, i < openNumber);
            star.Size = Vector2.One;
            star.Depth = Depth;
            star.Transform.LocalScale = new Vector3(scale, scale, scale);
            star.Transform.LocalRotation = Quaternion.Identity;
            star.Transform.LocalPosition = new Vector3(-scale * i, 4, 0);
            starList.Add(star);
        }
        m_openNumber = openNumber;
    }

    /// <summary>Hides every star of the row; they stay in the list.</summary>
    public void disappear()
    {
        foreach (var s in starList) s.Object.SetActive(false);
    }

    private void Look(Sprite star, bool lit)
    {
        star.Atlas = UIManager.SharedInstance?.GetMasterAtlas(lit ? openAtlas : closeAtlas);
        star.SpriteName = lit ? openSpriteName : closeSpriteName;
    }

    protected override void OnFrame()
    {
        // The last star of a row never blinks.
        if (!isFlashNextStar || m_openNumber + 1 >= starList.Count || m_openNumber < 0) return;
        time += Frame.DeltaTime;
        if (time <= flashCD) return;
        time = 0;
        Look(starList[m_openNumber], !isNextStarOpen);
        isNextStarOpen = !isNextStarOpen;
    }
}
