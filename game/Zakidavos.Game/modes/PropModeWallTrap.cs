using Zakidavos.Engine.Animation;

namespace Zakidavos.Game;

/// <summary>The prop race's wall across a wall-trap piece: a 3 by 3 grid of cells a runner can break through.</summary>
public class PropModeWallTrap : Component
{
    /// <summary>A rival hit a solid wall.</summary>
    public static event Action<AIGamePlayer>? HitOnWallEventForAI;

    internal static void RaiseHitOnWallForAI(AIGamePlayer ai) => HitOnWallEventForAI?.Invoke(ai);

    public ClipPlayer? wallAnimation;

    /// <summary>The wall's reference point in its own space.</summary>
    public Vector3 WallLocalPostion;

    public float leftSide = -0.33f;
    public float rightSide = 0.33f;

    public static readonly string[] leftList = { "LeftUp", "Left", "LeftDown" };
    public static readonly string[] centerList = { "Up", "Center", "Down" };
    public static readonly string[] rightList = { "RightUp", "Right", "RightDown" };

    /// <summary>The cells a runner may pass once the wall is solid, or none.</summary>
    public List<string>? passAreaList;

    /// <summary>The cells a runner may pass through, made on first use.</summary>
    public List<string> GetPassList() => passAreaList ??= new List<string>(9);

    public Vector3 GetWallTrapPosition() => Transform.TransformPoint(WallLocalPostion);

    /// <summary>Opens the whole column of the wall in the lane of the given lateral offset and breaks its cells.</summary>
    public void PassVertical(float xOffset)
    {
        var column = xOffset <= leftSide ? leftList : xOffset >= rightSide ? rightList : centerList;
        passAreaList ??= new List<string>(3);
        passAreaList.Clear();
        passAreaList.AddRange(column);
        wallAnimation ??= Object.GetComponentInChildren<ClipPlayer>(includeInactive: true);
        if (wallAnimation == null) return;
        foreach (var cell in column) wallAnimation.Play(cell);
    }
}
