namespace Zakidavos.Engine.Rendering;

/// <summary>Up to four bones that move one vertex, with weights summing to 1.</summary>
public struct BoneWeight
{
    public int BoneIndex0, BoneIndex1, BoneIndex2, BoneIndex3;
    public float Weight0, Weight1, Weight2, Weight3;

    /// <summary>A vertex that follows one bone fully.</summary>
    public static BoneWeight Single(int bone) => new() { BoneIndex0 = bone, Weight0 = 1f };
}
