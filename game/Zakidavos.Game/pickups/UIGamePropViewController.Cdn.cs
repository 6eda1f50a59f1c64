using System.Collections;

namespace Zakidavos.Game;

public sealed partial class UIGamePropViewController
{
    /// <summary>Downloads the prop store's own configuration; nothing is fetched until the store is built.</summary>
    public IEnumerator ReadDataFromCDN()
    {
        yield break;
    }
}
