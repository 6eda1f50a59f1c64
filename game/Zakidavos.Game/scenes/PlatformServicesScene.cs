using Zakidavos.Engine.Content;

namespace Zakidavos.Game.Scenes;

/// <summary>The platform services of "TheGame": kit receiver and stand-in, texts, sound, remote switches, gates and timers.</summary>
public static class PlatformServicesScene
{
    /// <summary>The object the platform kit reaches its receiver by.</summary>
    public const string ReceiverName = "QuilixSDKController";

    public static void Build(World world)
    {
        DesktopKit.Install();
        if (QuilixSDKController.SharedInstance == null) new SceneObject(ReceiverName).AddComponent<QuilixSDKController>();
        if (world.FindObjectOfType<StringZh>() == null)
        {
            using (world.BeginBuild())
            {
                var strings = new SceneObject("StringZh").AddComponent<StringZh>();
                strings.StringsFile = Resources.Load<TextAsset>(StringZh.StringsResource);
                strings.PayFile = Resources.Load<TextAsset>(StringZh.PayResource);
            }
        }
        if (world.FindObjectOfType<AudioManager>() == null)
        {
            using (world.BeginBuild()) SoundContent.Configure(new SceneObject("AudioManager").AddComponent<AudioManager>());
        }
        new SceneObject("UnThroughControl").AddComponent<UnThroughControl>();
        new SceneObject("PropControllData").AddComponent<PropControllData>();
        new SceneObject("SdkActivity").AddComponent<SdkActivity>();
        new SceneObject("Timemeter").AddComponent<Timemeter>();
        _ = Singleton<EventCenter>.Instance;
    }
}
