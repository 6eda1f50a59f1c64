using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.UiRun;

public partial class UIInGameViewController
{
    public Label? ScoreLabel, CoinLabel;
    public SceneObject? scoreBar, coinBar, coinBarIcon, coinGlow;
    public int lastCointCount = -1;
    public Vector3 ScoreBarPos, CoinBarPos;
    public float PrevScoreBarX, PrevCoinBarX;

    /// <summary>The power meter: a filled sprite, or a mesh whose depth scale is the fill.</summary>
    public SceneObject? PowerMeter, SecondPowerMeter;

    /// <summary>The power icon shown beside the meter, and the glow that pulses while the power is ready or running.</summary>
    public SceneObject? activePowerIcon, coinMeterGlow;

    public Sprite? spritePowerIcon;
    public TweenColor? powerMeterPulse;

    // One handler for every flash instead of a new delegate per coin; a clone's copy still points at the original.
    private Action<Tweener>? _backToWhite;
    private Action<Tweener> BackToWhiteHandler => _backToWhite?.Target == this ? _backToWhite : _backToWhite = BackToWhite;

    /// <summary>The glow's pulse; its speed follows the runner's blink speed.</summary>
    public TweenAlpha? PulseMaterialColor;

    /// <summary>Seconds of one glow pulse at speed 1.</summary>
    public float GlowPulseTime = 0.5f;

    public Sprite? CountDownSprite;
    public List<Sprite> HeartSpriteList = new();
    public string fullHeartSpriteName = "Blood", noHeartSpriteName = "Blood_BG";

    /// <summary>The resume digit last set, -1 when hidden.</summary>
    public int CountDownNumber { get; private set; } = -1;

    public float PowerProgress { get; private set; }

    private static readonly Color MeterPulseColor = new(1f, 235f / 255f, 4f / 255f, 1f);
    private static readonly string[] CountdownSprites = { "", "countdown_1", "countdown_2", "countdown_3", "countdown_4", "countdown_5" };

    // The counters change every few frames: their labels take the numbers without a string each time.
    public void SetScore(int score)
    {
        if (ScoreLabel != null && score != _shownScore)
        {
            ScoreLabel.SetNumber(score);
            _shownScore = score;
        }
        RespositionCurrencyBars();
    }

    private int _shownScore = int.MinValue;

    public void SetCoinCount(int coins)
    {
        if (CoinLabel == null || coins == lastCointCount) return;
        CoinLabel.SetNumber(coins);
        lastCointCount = coins;
        RespositionCurrencyBars();
    }

    /// <summary>Keeps each bar clear of its number: a bar moves left when its number grows wider, never back.</summary>
    public void RespositionCurrencyBars()
    {
        if (scoreBar != null && ScoreLabel != null)
        {
            var w = BarWidth(ScoreLabel);
            if (PrevScoreBarX < w)
            {
                var p = scoreBar.Transform.LocalPosition;
                ScoreBarPos = new Vector3(380f - w, p.Y, p.Z);
                scoreBar.Transform.LocalPosition = ScoreBarPos;
            }
            PrevScoreBarX = w;
        }
        if (coinBar != null && CoinLabel != null)
        {
            var w = BarWidth(CoinLabel);
            if (PrevCoinBarX < w)
            {
                var p = coinBar.Transform.LocalPosition;
                CoinBarPos = new Vector3(165f - w, p.Y, p.Z);
                coinBar.Transform.LocalPosition = CoinBarPos;
            }
            PrevCoinBarX = w;
        }
    }

    private static float BarWidth(Label label) =>
        label.Transform.LocalScale.X * (label.RelativeSize.X * 0.5f + 0.2f * label.TextLength);

    public void SetPowerProgress(float progress) => SetPowerProgress(progress, PowerMeter);

    public void SetPowerProgress(float progress, SceneObject? powerMeter)
    {
        PowerProgress = progress;
        if (powerMeter != null)
        {
            // A sprite meter fills by its fill amount; a mesh meter by its depth scale.
            var fill = powerMeter.GetComponent<Sprite>();
            if (fill != null)
            {
                fill.FillAmount = Math.Clamp(progress, 0f, 1f);
                fill.Color = Color.White;
            }
            else
            {
                powerMeter.Transform.LocalScale = new Vector3(100f, 100f, 100f * progress);
                FillMeterMesh(powerMeter, progress);
            }
            if (powerMeterPulse == null || !powerMeterPulse.Enabled)
            {
                powerMeterPulse = TweenColor.Begin(powerMeter, 0.05f, MeterPulseColor);
                powerMeterPulse.AddOnFinished(BackToWhiteHandler);
            }
        }
        if (progress < 1f) coinMeterGlow?.SetActive(false);
    }

    /// <summary>The mesh meter's mesh, fetched once.</summary>
    public Mesh? mf;

    /// <summary>The mesh's texture coordinates, read on the first update and written back on each.</summary>
    public Vector2[]? tempUVs;

    /// <summary>The v span of a full meter, from the mesh as it was at the first update.</summary>
    public float VDelta;

    public bool firstTime = true;

    // A mesh meter shows its fill by moving the top corners' v with the progress, then shows white.
    private void FillMeterMesh(SceneObject powerMeter, float progress)
    {
        var renderer = powerMeter.GetComponent<MeshRenderer>();
        mf ??= renderer?.Mesh;
        if (mf == null) return;
        if (firstTime)
        {
            tempUVs = mf.Uv;
            firstTime = false;
            if (tempUVs.Length >= 4) VDelta = tempUVs[0].Y - tempUVs[1].Y;
        }
        if (tempUVs is { Length: >= 4 })
        {
            var v = tempUVs[1].Y + VDelta * progress;
            tempUVs[0].Y = v;
            tempUVs[2].Y = v;
            mf.Uv = tempUVs;
        }
        if (renderer?.Material is { } material) material.Color = Color.White;
    }

    /// <summary>The second half of the meter's flash: back to white.</summary>
    public void BackToWhite(Tweener tween)
    {
        if (PowerMeter != null) TweenColor.Begin(PowerMeter, 0.05f, Color.White);
        if (SecondPowerMeter != null) TweenColor.Begin(SecondPowerMeter, 0.05f, Color.White);
        tween.RemoveOnFinished(BackToWhiteHandler);
    }

    public void SetPowerIcon(string iconname)
    {
        if (activePowerIcon == null) return;
        spritePowerIcon ??= activePowerIcon.GetComponent<Sprite>();
        if (spritePowerIcon == null) return;
        var atlas = PowerIconAtlas(iconname);
        if (atlas != null) spritePowerIcon.Atlas = atlas;
        if (playerFacePowerIcon != null)
        {
            if (atlas != null) playerFacePowerIcon.Atlas = atlas;
            playerFacePowerIcon.SpriteName = iconname;
        }
        spritePowerIcon.SpriteName = iconname;
        spritePowerIcon.MakePixelPerfect();
    }

    private static Atlas? PowerIconAtlas(string iconname)
    {
        var ui = UIManager.SharedInstance;
        if (ui == null) return null;
        return iconname is "FlySkillIcon" or "EvilFlySkillIcon" ? ui.Interface_ThirdUI : ui.InterfaceSecondHalf;
    }

    public void ShowPowerIconAndGlow(bool show, string? iconname)
    {
        if (activePowerIcon == null) return;
        if (isBanNormalPowerIcon) show = false;
        activePowerIcon.SetActive(show);
        if (!string.IsNullOrEmpty(iconname) && show)
        {
            spritePowerIcon ??= activePowerIcon.GetComponent<Sprite>();
            if (spritePowerIcon != null)
            {
                var atlas = PowerIconAtlas(iconname);
                if (atlas != null) spritePowerIcon.Atlas = atlas;
                spritePowerIcon.SpriteName = iconname;
                spritePowerIcon.MakePixelPerfect();
            }
        }
        if (coinMeterGlow != null)
        {
            coinMeterGlow.SetActive(show);
            var glow = coinMeterGlow.GetComponent<Widget>();
            if (glow != null) glow.Color = Color.White;
        }
    }

    private bool GlowIsPlaying => coinMeterGlow?.GetComponent<TweenAlpha>() is { Enabled: true };

    public void BlinkPowerGlow()
    {
        if (coinMeterGlow == null || !coinMeterGlow.ActiveSelf) return;
        PulseMaterialColor = null;
        var pulse = TweenAlpha.Begin(coinMeterGlow, GlowPulseTime, 0.25f);
        pulse.From = 1f;
        pulse.Style = TweenStyle.PingPong;
        SetPowerGlowBlinkSpeed(1f);
    }

    public void SetPowerGlowBlinkSpeed(float speed)
    {
        if (coinMeterGlow == null || !coinMeterGlow.ActiveSelf || !GlowIsPlaying) return;
        PulseMaterialColor ??= coinMeterGlow.GetComponent<TweenAlpha>();
        if (PulseMaterialColor != null && speed > 0) PulseMaterialColor.Duration = GlowPulseTime / speed;
    }

    public void FadePowerGlow()
    {
        if (coinMeterGlow == null || !coinMeterGlow.ActiveSelf) return;
        PulseMaterialColor = null;
        SetPowerGlowBlinkSpeed(1f);
        var fade = TweenAlpha.Begin(coinMeterGlow, GlowPulseTime, 0f);
        fade.Style = TweenStyle.Once;
        PulseMaterialColor = null;
    }

    /// <summary>The instant powers call this when they activate; it has no visible effect.</summary>
    public bool ActivePowerIcon() => false;

    public void SetCountDownNumber(int number)
    {
        CountDownNumber = number is >= 0 and <= 3 ? number : -1;
        if (CountDownSprite == null) return;
        if (number is > 3 or < 0)
        {
            CountDownSprite.Enabled = false;
            return;
        }
        CountDownSprite.Enabled = true;
        CountDownSprite.SpriteName = CountdownSprites[number];
    }

    /// <summary>Shows the first <paramref name="heartCount"/> hearts full and the rest empty.</summary>
    public void SetHeartSprite(int heartCount)
    {
        for (var i = 0; i < HeartSpriteList.Count; i++)
            HeartSpriteList[i].SpriteName = i < heartCount ? fullHeartSpriteName : noHeartSpriteName;
    }
}
