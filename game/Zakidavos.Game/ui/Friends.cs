using System.Globalization;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Ui;

/// <summary>A friend's leaderboard record, ordered by score, highest first, then by nickname.</summary>
public sealed class Friends : IComparable
{
    public int UID;
    public string NickName = "";
    public int Score;
    public string DownloadUrl = "";
    public bool IsSelf;
    public Texture? HeadTexture;
    public int Order;

    /// <summary>From the server's texts; a uid or score that is not a number is an error of the caller's data.</summary>
    public Friends(string uid, string nickname, string score, string downloadUrl, string self)
    {
        UID = int.Parse(uid, NumberStyles.Integer, CultureInfo.InvariantCulture);
        NickName = nickname;
        Score = int.Parse(score, NumberStyles.Integer, CultureInfo.InvariantCulture);
        DownloadUrl = downloadUrl;
        IsSelf = self == "1";
    }

    public int CompareTo(object? obj)
    {
        if (obj is not Friends other) throw new ArgumentException("object is not a Friends");
        var byScore = other.Score.CompareTo(Score);
        return byScore != 0 ? byScore : string.Compare(NickName, other.NickName, StringComparison.CurrentCulture);
    }
}
