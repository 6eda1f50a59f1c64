namespace Zakidavos.Game.Core;

/// <summary>
/// The component the platform kit answers through: the kit calls its methods by name between frames and each
/// callback re-raises the answer as a class-wide event. One receiver lives for the whole run and survives scenes.
/// </summary>
public sealed partial class QuilixSDKController : Component
{
    private static QuilixSDKController? _shared;

    internal static void ResetClassState()
    {
        _shared = null;
        _instanceNo = 0;
    }

    /// <summary>Every receiver ever created, discarded ones included.</summary>
    public static int _instanceNo { get; private set; }

    /// <summary>The one live receiver.</summary>
    public static QuilixSDKController? SharedInstance =>
        _shared != null && Component.Exists(_shared) && World.HasCurrent && _shared.World == World.Current ? _shared : null;

    protected override void OnCreated()
    {
        _instanceNo++;
        if (SharedInstance != null)
        {
            SceneObject.Destroy(Object);
            return;
        }
        _shared = this;
        World.KeepAcrossScenes(Object);
        Quilix.PrepareInit();
        Quilix.Init();
    }

    // On the phone this also attaches the main thread to the native bridge; here the stand-in posts through the world.
    protected override void OnStarted() => Quilix.QuilixDebugLog("QuilixSDKController Start");
}
