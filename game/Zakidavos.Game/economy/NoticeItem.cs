using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>One announcement of the popup; its body folds open and shut.</summary>
public sealed class NoticeItem : Component
{
    private const float FoldSeconds = 0.2f;

    public Label? TitleLabel, TimeLabel, ContentLabel;
    public Sprite? ContentBg;

    /// <summary>The body's scale tween: vertical scale 1 open, 0 shut.</summary>
    public TweenScale? ContentScale;

    /// <summary>The fold arrow.</summary>
    public SceneObject? ImageButton;

    /// <summary>Seconds since the last fold; the popup's table follows the body while it is below 0.3.</summary>
    public float mTimer = 1f;

    /// <summary>The popup's table, laid out again while a fold runs.</summary>
    public Table? OwnerTable;

    /// <summary>The popup's scrolling panel.</summary>
    public DraggablePanel? OwnerPanel;

    public void OnClickButton()
    {
        if (ContentScale == null) return;
        mTimer = 0;
        var scaleY = ContentScale.Transform.LocalScale.Y;
        if (scaleY == 1f)
        {
            if (ImageButton != null) ImageButton.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
            Fold(new Vector3(1, 1, 1), new Vector3(1, 0, 1));
        }
        else if (scaleY == 0f)
        {
            if (ImageButton != null) ImageButton.Transform.LocalRotation = Quaternion.Identity;
            Fold(new Vector3(1, 0, 1), new Vector3(1, 1, 1));
            DragActivityOnTop(OwnerPanel, this);
        }
    }

    private void Fold(Vector3 from, Vector3 to)
    {
        var tween = ContentScale!;
        tween.From = from;
        tween.To = to;
        tween.Duration = FoldSeconds;
        tween.ResetToBeginning();
        tween.Play(true);
    }

    protected override void OnFrame()
    {
        if (mTimer < 0 || mTimer > 0.3f) return;
        mTimer += Frame.DeltaTime;
        if (OwnerTable != null) OwnerTable.RepositionNow = true;
    }

    /// <summary>Springs the panel so the entry comes near its top.</summary>
    public static void DragActivityOnTop(DraggablePanel? drag, NoticeItem? closest)
    {
        if (drag == null || closest == null) return;
        var panel = drag.Panel;
        if (panel == null) return;
        drag.CurrentMomentum = Vector3.Zero;
        var t = drag.Transform;
        // the clip window stays put while the panel moves, so its centre is taken where it is now
        var centre = t.InverseTransformPoint(UICenterOnChild.VisibleCentre(panel));
        var entry = t.InverseTransformPoint(closest.Transform.Position);
        var offset = centre - entry;
        var scale = drag.Scale;
        if (scale.X == 0) offset.X = 0;
        if (scale.Y == 0) offset.Y = 0;
        if (scale.Z == 0) offset.Z = 0;
        SpringPosition.Begin(t.Object, t.LocalPosition + offset + new Vector3(0, 230, 0), 10f);
    }
}
