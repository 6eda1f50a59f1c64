using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Goals;

/// <summary>The banner that slides in for each finished achievement; finishes that arrive meanwhile wait their turn.</summary>
public class UIFinishAchieve : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public UIFinishAchieve? instance;
    }

    private static Shared S => World.State<Shared>();

    public static UIFinishAchieve? instance { get => S.instance; set => S.instance = value; }

    public static readonly Vector3 RestPosition = new(1000, 230, -10);

    public Transform? m_finishAchieveRoot;
    public Sprite? m_achieveBGSprite, m_achieveLevelSprite;
    public Label? m_tipsLabel, m_achieveLabel;
    public float m_stayTime = 4f;

    /// <summary>
    /// How far left of the screen's middle the background may reach, in interface units; 0 for no limit. In a run the
    /// power meter's column stands at the banner's height, and a long name would otherwise widen the banner over it.
    /// </summary>
    public float m_leftmostX;
    public List<int>? m_achieveList;

    private bool _listening;

    protected override void OnCreated()
    {
        instance = this;
        _show = new ShowBanner(this);
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void OnStarted()
    {
        if (_listening || AchieveManager.instance is not { } achievements) return;
        _listening = true;
        achievements.onFinishAchieveEvent += FinishAchieve;
        // Its fly-out calls this back: looked up now rather than when the first achievement of a run shows.
        Messages.Prepare(Object, nameof(AchieveFlyOut));
        // So are its wait, its queue and the tweens of its slide and fades, made now (idle) rather than by the first banner.
        m_achieveList ??= new List<int>(8);
        _show?.Stay();
        if (m_finishAchieveRoot != null) Prepare<TweenPosition>(m_finishAchieveRoot.Object);
        foreach (var w in new Widget?[] { m_achieveBGSprite, m_achieveLevelSprite, m_tipsLabel, m_achieveLabel })
            if (w != null) Prepare<TweenAlpha>(w.Object);
        Object.SetActive(false);
    }

    public void FinishAchieve(int achieveID)
    {
        (m_achieveList ??= new List<int>()).Add(achieveID);
        if (_waiting || (m_finishAchieveRoot != null && m_finishAchieveRoot.Object.ActiveSelf)) return;
        Object.SetActive(true);
        ShowFinishAchieve();
    }

    // The continue offer's title lies where the banner slides in, and the offer fills the screen's middle.
    private static bool ContinueOfferShowing => UIManager.SharedInstance?.inGameVC?.IsResurrectMenuShowing ?? false;

    private bool _waiting;

    protected override void OnFrame()
    {
        if (m_finishAchieveRoot == null || !m_finishAchieveRoot.Object.ActiveSelf || !ContinueOfferShowing) return;
        // An offer opened over a banner: the banner goes and comes again, the same achievement, once the offer closes.
        StopAllRoutines();
        ResetAchieveUI();
        ShowFinishAchieve();
    }

    // The banner's run: wait out a continue offer, slide in, stay, fly out. A reusable routine body, so a banner
    // shown mid-run allocates nothing.
    private sealed class ShowBanner(UIFinishAchieve banner) : RoutineSteps
    {
        private WaitForSeconds? _stay;

        /// <summary>The wait while the banner shows, made again only when the time to stay changed.</summary>
        public WaitForSeconds Stay()
        {
            var seconds = banner.m_stayTime + 0.8f;
            if (_stay == null || _stay.Seconds != seconds) _stay = new WaitForSeconds(seconds);
            return _stay;
        }

        protected override object? Step(int step)
        {
            switch (step)
            {
                case 0:
                    banner._waiting = true;
                    if (ContinueOfferShowing)
                    {
                        Repeat();
                        return null;
                    }
                    banner._waiting = false;
                    if (!banner.SlideIn()) return Done;
                    return Stay();
                default:
                    banner.FlyOut();
                    return Done;
            }
        }
    }

    private ShowBanner? _show;

    private void ShowFinishAchieve() => RunRoutine(_show ??= new ShowBanner(this), nameof(ShowFinishAchieve));

    private bool SlideIn()
    {
        if (m_achieveList == null || m_achieveList.Count == 0 || m_finishAchieveRoot == null) return false;
        var bean = AchieveManager.instance?.getAchieveBean(m_achieveList[0]);
        if (bean == null) return false;
        var name = StringZh.Txt(bean.name);
        if (m_achieveLabel != null && name.Length > 0) m_achieveLabel.Text = name;
        if (m_achieveLevelSprite != null) m_achieveLevelSprite.SpriteName = bean.BadgeSprite;
        var width = 0f;
        if (m_achieveBGSprite != null && m_achieveLabel != null)
        {
            width = m_achieveLabel.Transform.LocalScale.X * m_achieveLabel.Text.Length + 225;
            if (m_leftmostX > 0 && WidgetSystem.RootOf(Transform) is { } root)
            {
                // the name starts a little left of the middle and is drawn smaller when the capped banner is too short
                width = MathF.Min(width, root.HalfViewSize.X + m_leftmostX);
                m_achieveLabel.MaxWidth = width / 2 - m_achieveLabel.Transform.LocalPosition.X - 16;
            }
            m_achieveBGSprite.Size = new Vector2(width, m_achieveBGSprite.Size.Y);
        }
        m_finishAchieveRoot.Object.SetActive(true);
        FadeWidgets(0.1f, 1f);
        var p = m_finishAchieveRoot.LocalPosition;
        var slide = TweenPosition.Begin(m_finishAchieveRoot.Object, 0.8f, new Vector3(-width / 2, p.Y, p.Z));
        slide.Method = EaseType.EaseInOut;
        return true;
    }

    private void FlyOut()
    {
        if (m_finishAchieveRoot == null) return;
        var p = m_finishAchieveRoot.LocalPosition;
        var fly = TweenPosition.Begin(m_finishAchieveRoot.Object, 0.8f, new Vector3(p.X, 300, p.Z));
        fly.EventReceiver = Object;
        fly.CallWhenFinished = nameof(AchieveFlyOut);
        FadeWidgets(0.8f, 0f);
    }

    // The popup's widgets fade together; walked without an iterator, which a popup shown mid-run would allocate.
    private void FadeWidgets(float seconds, float alpha)
    {
        Fade(m_achieveBGSprite, seconds, alpha);
        Fade(m_achieveLevelSprite, seconds, alpha);
        Fade(m_tipsLabel, seconds, alpha);
        Fade(m_achieveLabel, seconds, alpha);
    }

    private static void Prepare<T>(SceneObject o) where T : Tweener, new()
    {
        if (o.GetComponent<T>() == null) o.AddComponent<T>().Enabled = false;
    }

    private static void Fade(Widget? w, float seconds, float alpha)
    {
        if (w != null) TweenAlpha.Begin(w.Object, seconds, alpha);
    }

    public void AchieveFlyOut()
    {
        ResetAchieveUI();
        if (m_achieveList == null || m_achieveList.Count == 0) return;
        m_achieveList.RemoveAt(0);
        if (m_achieveList.Count == 0) Object.SetActive(false);
        else ShowFinishAchieve();
    }

    public void ResetAchieveUI()
    {
        if (m_finishAchieveRoot == null) return;
        m_finishAchieveRoot.LocalPosition = RestPosition;
        m_finishAchieveRoot.Object.SetActive(false);
    }

    /// <summary>A paused run drops the banner and everything queued.</summary>
    public void OnPause()
    {
        _waiting = false;
        ResetAchieveUI();
        Object.SetActive(false);
        m_achieveList?.Clear();
    }
}
