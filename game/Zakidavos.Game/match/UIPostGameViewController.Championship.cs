using System.Collections;

namespace Zakidavos.Game;

public partial class UIPostGameViewController
{
    /// <summary>Submits a championship run's score; the answer opens the championship result.</summary>
    public IEnumerator UploadChampionshipDataByNet()
    {
        // The score submission request comes with the championship's web requests.
        Log.Info("UploadChampionshipDataByNet: no championship requests yet");
        yield break;
    }
}
