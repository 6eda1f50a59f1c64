namespace Zakidavos.Game.Core;

public static partial class Quilix
{
    public static void PostSnSMessageBytes(int type, string text, byte[]? png)
    {
        Ignored(nameof(PostSnSMessageBytes));
        StandIn?.Share(type, text, png);
    }

    public static void SendWeixinMessage(string score, byte[] png)
    {
        // The picture's length is read here, before the sharing, so png must not be null.
        Log.Info("SendWeixinMessage:" + score + "___buffer.length:" + png.Length);
        Ignored(nameof(SendWeixinMessage));
        StandIn?.Share(2, score, png);
    }

    public static void SendWeixinMessage()
    {
        Ignored(nameof(SendWeixinMessage));
        // Same type 2 as the overload above, with empty text and no picture.
        StandIn?.Share(2, "", null);
    }

    public static bool CanShareWeixin()
    {
        Ignored(nameof(CanShareWeixin));
        return false;
    }

    public static void BindToSns(int type)
    {
        Ignored(nameof(BindToSns));
        StandIn?.BindToSns(type);
    }

    public static void UnBindSns(int type) => Ignored(nameof(UnBindSns));

    public static void GetShareTexture(int scoreLevel)
    {
        Ignored(nameof(GetShareTexture));
        StandIn?.GetShareTexture(scoreLevel);
    }

    public static void GetShareConfig() => Ignored(nameof(GetShareConfig));
}
