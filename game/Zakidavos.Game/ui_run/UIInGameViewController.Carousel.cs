/*
 * Runs the pause menu's carousel of pages: showing and hiding it, springing it to a page, and
 * switching page titles and content as it moves. A move starts from a drag or from
 * CenterMenuOnChild; StepCarousel detects its end and calls OnMenusStoppedMoving, which lays the
 * pages out around CenteredMenuObject. That field must therefore be set before a move ends. A drag
 * is followed through the panel's pressed state, a programmed move through bMenuIsCentering and
 * its start time.
 */
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.UiRun;

public partial class UIInGameViewController
{
    /// <summary>Seconds after which a centring of the carousel counts as finished.</summary>
    public const float MenuCenteringTotalTime = 0.25f;

    public DraggablePanel? MenuPanel;
    public Grid? MenuGrid;
    /// <summary>
    /// MenuList supplies the positions for centring and MenuScripts the titles and content; empty
    /// slots are skipped in both.
    /// </summary>
    public Transform?[] MenuList = new Transform?[6];
    public PauseMenuElement?[] MenuScripts = new PauseMenuElement?[6];
    /// <summary>
    /// bMenuPanelMoving holds the pressed state from the last step, so that StepCarousel can spot a
    /// press or a release.
    /// </summary>
    public bool bMenusEnabled, bMenuPanelMoving, bMenuIsCentering;
    public float CenterMenuStartTime;
    public Transform? CenteredMenuObject;

    /// <summary>
    /// Clears any centring left from the last showing, so an old start time cannot end a move that
    /// never began.
    /// </summary>
    public void ShowMenus()
    {
        bMenuIsCentering = false;
        bMenusEnabled = true;
        CenterMenuStartTime = 0;
        RefreshInGameStatProgress();
        MenuPanel?.Object.SetActive(true);
        foreach (var page in MenuScripts)
            page?.ShowMenu(CenteredMenuObject != null && page.Transform == CenteredMenuObject);
    }

    public void HideMenus()
    {
        bMenusEnabled = false;
        bMenuIsCentering = false;
        CenterMenuStartTime = 0;
        MenuPanel?.Object.SetActive(false);
        foreach (var page in MenuScripts) page?.HideMenu();
    }

    /// <summary>
    /// While moving, all pages show content without titles, since any of them may slide into view.
    /// </summary>
    public void OnMenusStartedMoving()
    {
        AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.swish, 1f, 1f);
        foreach (var page in MenuScripts)
        {
            if (page == null) continue;
            page.HideTitles();
            page.ShowContent();
        }
    }

    /// <summary>
    /// At rest the centred page has content and no title; the others have a title and no content.
    /// </summary>
    public void OnMenusStoppedMoving()
    {
        foreach (var page in MenuScripts)
        {
            if (page == null) continue;
            if (page.Transform == CenteredMenuObject) page.HideTitles();
            else
            {
                page.ShowTitles();
                page.HideContent();
            }
        }
    }

    /// <summary>The drag ended: spring to the page nearest the centre. The drag has played its swish already.</summary>
    public void OnMenuPanelDragFinished()
    {
        var panel = MenuPanel;
        var nearest = NearestMenuPage();
        if (panel == null || nearest == null) return;
        // Leftover drag momentum would pull against the spring.
        panel.CurrentMomentum = Vector3.Zero;
        SpringPosition.Begin(panel.Object, panel.Transform.LocalPosition - CentringOffset(panel, nearest), 8f);
        // bMenuIsCentering stays unset here: the end of the drag is noticed by StepCarousel as a
        // release.
        CenteredMenuObject = nearest;
    }

    // From the panel's clip centre to the page, in the panel's space, on the axes the panel moves along.
    private static Vector3 CentringOffset(DraggablePanel panel, Transform page)
    {
        var t = panel.Transform;
        // Both points are taken into the panel's space before subtracting. A page at x 300 with
        // the clip centre at 100 gives 200, so the panel has to move by -200.
        var offset = t.InverseTransformPoint(page.Position) - t.InverseTransformPoint(ClipCentreWorld(panel));
        var scale = panel.Scale;
        if (scale.X == 0) offset.X = 0;
        if (scale.Y == 0) offset.Y = 0;
        if (scale.Z == 0) offset.Z = 0;
        return offset;
    }

    /// <summary>
    /// Inactive pages are passed over, a tie keeps the earlier page, and null means there is no
    /// panel or no active page.
    /// </summary>
    private Transform? NearestMenuPage()
    {
        var panel = MenuPanel;
        if (panel == null) return null;
        var centre = ClipCentreWorld(panel);
        Transform? best = null;
        var bestDistance = float.MaxValue;
        foreach (var page in MenuList)
        {
            if (page == null || !page.Object.ActiveInHierarchy) continue;
            var d = Vector3.DistanceSquared(page.Position, centre);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = page;
            }
        }
        return best;
    }

    private static Vector3 ClipCentreWorld(DraggablePanel panel)
    {
        var local = panel.Transform.LocalPosition;
        var clip = panel.Panel?.ClipRange ?? Vector4.Zero;
        // The clip centre is relative to the panel, so the panel's own position is added, and the
        // sum is in the parent's space.
        var p = new Vector3(clip.X + local.X, clip.Y + local.Y, local.Z);
        var parent = panel.Transform.Parent;
        return parent != null ? parent.TransformPoint(p) : p;
    }

    /// <summary>Centres a page of the carousel: at once with <paramref name="bReset"/>, else with a spring and a swish.</summary>
    public void CenterMenuOnChild(Transform page, bool bReset)
    {
        var panel = MenuPanel;
        // A transform that is not one of the pages is ignored.
        if (panel == null || Array.IndexOf(MenuList, page) < 0) return;
        panel.CurrentMomentum = Vector3.Zero;
        CenteredMenuObject = page;
        var t = panel.Transform;
        var offset = CentringOffset(panel, page);
        if (bReset)
        {
            // An immediate move plays no sound and leaves titles and content as they are.
            panel.MoveRelative(-offset);
            return;
        }
        SpringPosition.Begin(panel.Object, t.LocalPosition - offset, 8f);
        OnMenusStartedMoving();
        bMenuIsCentering = true;
        CenterMenuStartTime = Frame.RealTime;
    }

    /// <summary>
    /// While a programmed centring runs, the pressed state is not looked at; once more than 0.25
    /// seconds have passed the pages settle, and drags are followed again from the next step.
    /// </summary>
    private void StepCarousel()
    {
        if (!bMenusEnabled || MenuPanel == null) return;
        if (bMenuIsCentering)
        {
            if (Frame.RealTime - CenterMenuStartTime <= MenuCenteringTotalTime) return;
            bMenuIsCentering = false;
            CenterMenuStartTime = 0;
            OnMenusStoppedMoving();
            return;
        }
        var pressed = MenuPanel.IsPressed;
        // Compares with the previous step, so each press or release acts once and not on every
        // step.
        if (bMenuPanelMoving && !pressed) OnMenusStoppedMoving();
        if (!bMenuPanelMoving && pressed) OnMenusStartedMoving();
        bMenuPanelMoving = pressed;
    }
}
