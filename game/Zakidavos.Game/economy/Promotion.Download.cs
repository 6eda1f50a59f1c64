using System.Collections;

namespace Zakidavos.Game;

// The promotion text's download and application. The text is not fetched yet: a fetch is never due, and there
// is nothing new to apply.
public sealed partial class Promotion
{
    /// <summary>Download at every start, whatever the due time; the developer menu sets it.</summary>
    public bool Testing;

    /// <summary>The last downloaded text, until it is applied.</summary>
    public string? promoText;

    /// <summary>Waits for the end of the frame, then decides whether to download.</summary>
    public IEnumerator DelayedBegin()
    {
        yield return WaitForEndOfFrame.Instance;
        BeginPromo();
    }

    /// <summary>Whether a download was started; none is.</summary>
    public bool BeginPromo() => false;

    /// <summary>The download of the promotion text; it ends at once.</summary>
    public IEnumerator GetPromoTxt()
    {
        yield break;
    }

    /// <summary>Applies the downloaded text; true when alerts wait afterwards. Without a text nothing is applied.</summary>
    public bool CheckForNewPromo(bool autoShow) => promoText != null && alertQueue.Count > 0;
}
