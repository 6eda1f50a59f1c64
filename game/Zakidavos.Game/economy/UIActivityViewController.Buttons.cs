using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Economy;

// The row of activity buttons at the head of the list, rebuilt from the scene's descriptors.
public partial class UIActivityViewController
{
    /// <summary>The buttons' descriptors; the first is the family gift's, shown while the family gift holds a prize.</summary>
    public List<Activity> mActivityList = new();

    /// <summary>The button cloned for each descriptor, with a label and a sprite child "Icon".</summary>
    public SceneObject? mActivityTemplate;

    /// <summary>The buttons' icon atlases, by the descriptors' atlas index.</summary>
    public Atlas?[] atlas = Array.Empty<Atlas?>();

    /// <summary>Destroys the row's buttons and makes one per active descriptor.</summary>
    public void CreateActivity()
    {
        if (mGrid == null) return;
        for (var i = mGrid.Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = mGrid.Transform.GetChild(i);
            child.SetParent(null, false);
            SceneObject.Destroy(child.Object);
        }
        var count = 0;
        foreach (var activity in mActivityList)
        {
            if (!activity.IsActive || mActivityTemplate == null) continue;
            count++;
            var button = World.Current.Instantiate(mActivityTemplate, mGrid.Transform);
            button.SetActive(true);
            button.Transform.LocalPosition = Vector3.Zero;
            button.Transform.LocalRotation = Quaternion.Identity;
            button.Transform.LocalScale = Vector3.One;
            button.Name = activity.ActivityName;
            (button.GetComponent<ButtonMessage>() ?? button.AddComponent<ButtonMessage>()).SetCallback(Object, activity.functionName);
            if (button.GetComponentInChildren<Label>(true) is { } label) label.Text = activity.buttonName;
            if (button.Transform.Find("Icon")?.Object.GetComponent<Sprite>() is { } icon)
            {
                if (activity.atlas >= 0 && activity.atlas < atlas.Length && atlas[activity.atlas] is { } a) icon.Atlas = a;
                icon.SpriteName = activity.IconName;
                icon.Transform.LocalScale = activity.iconSize;
            }
        }
        // one line of buttons stays centred however many show
        if (mGrid.MaxPerLine == 0 || count <= mGrid.MaxPerLine)
        {
            var p = mGrid.Transform.LocalPosition;
            mGrid.Transform.LocalPosition = new Vector3(-(count - 1) * mGrid.CellWidth / 2, p.Y, p.Z);
        }
        mGrid.RepositionNow = true;
    }
}
