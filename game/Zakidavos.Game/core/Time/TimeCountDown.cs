/*
 * Counts down to a target time for the next life and compares it with the local clock, so time
 * spent with the game closed counts too. OnStarted resumes the saved target or sets one a full gap
 * ahead. Each OnFrame shows the time left or, once the target has passed, adds the lives earned
 * and moves the target on.
 */
using System.Globalization;
using Zakidavos.Engine.Storage;

namespace Zakidavos.Game.Core;

/// <summary>Refills a stock of lives over time, one per <see cref="reliveGapSeconds"/>, and shows the time to the next one.</summary>
public sealed partial class TimeCountDown : Component
{
    /// <summary>The stock is full at this many lives; a missing count (20) counts as full.</summary>
    public const int FullStock = 10;

    public DateTime targetDateTime;
    public bool isDateTimeInit;
    public int reliveGapSeconds = 30;
    public string MossbellLifeAnchor = "Mossbell_LifeAnchor";
    public string MossbellLifeTimeCountDown = "Mossbell_LifeTimeCountDown";

    private int Lives
    {
        get => Preferences.GetInt(MossbellLifeAnchor, 20);
        set => Preferences.SetInt(MossbellLifeAnchor, value);
    }

    protected override void OnStarted()
    {
        if (Lives >= FullStock || TryReadTarget()) return;
        SetTarget(Now().AddSeconds(reliveGapSeconds));
    }

    protected override void OnFrame()
    {
        if (Lives >= FullStock)
        {
            Preferences.SetString(MossbellLifeTimeCountDown, "");
            ShowCountdown("");
            return;
        }
        if (!isDateTimeInit && !TryReadTarget()) SetTarget(Now().AddSeconds(reliveGapSeconds));

        var now = Now();
        var remaining = targetDateTime - now;
        if (remaining >= TimeSpan.Zero)
        {
            ShowRemaining(remaining);
            return;
        }
        var elapsed = (int)(now - targetDateTime).TotalSeconds;
        // The passed target earns one life and each whole gap since then one more: 65 s late with
        // a 30 s gap gives 65 / 30 + 1 = 3.
        var lives = Lives + elapsed / reliveGapSeconds + 1;
        if (lives >= FullStock)
        {
            Lives = FullStock;
            Preferences.SetString(MossbellLifeTimeCountDown, "");
            isDateTimeInit = false;
            return;
        }
        Lives = lives;
        // The part of a gap already waited counts toward the next life: 65 s late leaves 30 - 5 =
        // 25 s.
        SetTarget(now.AddSeconds(reliveGapSeconds - elapsed % reliveGapSeconds));
    }

    private bool TryReadTarget()
    {
        var text = Preferences.GetString(MossbellLifeTimeCountDown);
        // Empty text is how a full stock marks no countdown; on false, both callers set a new
        // target.
        if (text.Length == 0 || !DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var t))
            return false;
        targetDateTime = t;
        isDateTimeInit = true;
        return true;
    }

    private void SetTarget(DateTime target)
    {
        targetDateTime = target;
        isDateTimeInit = true;
        Preferences.SetString(MossbellLifeTimeCountDown, target.ToString("o", CultureInfo.InvariantCulture));
    }

    private static DateTime Now() => Timetools.LocalNow;
}
