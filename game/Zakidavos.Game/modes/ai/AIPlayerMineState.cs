/*
 * Keeps a rival in a mine cart while it crosses the mine. The constructor turns off the base
 * obstacle reactions, so the base Update goes on to the step here, which loads the cart on first
 * use, parents it to the rival and picks the enter, idle or exit animation from the piece's
 * category. The base Update then steers the rival, and a jump still in progress overrides that
 * animation.
 */
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Track;
using AnimType = Zakidavos.Game.Run.GamePlayer.AnimType;

namespace Zakidavos.Game.Modes;

/// <summary>The mine: the rival sits in its own cart, hopping in at the entrance and out at the exit.</summary>
public class AIPlayerMineState : AIPlayerActionState
{
    public const string MineCartResource = "Prefabs/Zakida/environments/zedad/mine_cart_a_prefab";

    public MeshRenderer[]? MineCartRenderers;
    public SceneObject? MineCartObject;
    public Transform? MineWheelBackLeft, MineWheelBackRight;

    public AIPlayerMineState(AIGamePlayer player) : base(player)
    {
        defaultAnimType = AnimType.kMinecartIdle;
        isUseDefaultAction = false;
    }

    public override void AnotherTPTypeUpdate(int segment, Vector3 pathPoint)
    {
        if (MineCartObject == null)
        {
            LoadMineCart();
            if (MineCartObject != null)
            {
                var t = MineCartObject.Transform;
                t.SetParent(player.Transform, false);
                // This pose replaces the one the loader set, so the cart sits at the rival's
                // origin at full scale, not 0.21 up at 0.9.
                t.LocalPosition = Vector3.Zero;
                t.LocalRotation = VectorMath.Euler(0, 180, 0);
                t.LocalScale = Vector3.One;
                ShowMineCart(false);
            }
        }
        // Runs on each update, and an exit piece hides the cart again below; a piece without a
        // definition leaves it shown with the idle animation.
        ShowMineCart(true);
        var piece = Piece;
        var definition = piece != null ? TrackBuilder.SharedInstance?.GetTypesFromTrackType(piece.TrackType) : null;
        if (definition == null) return;
        switch (definition.TrackCategory)
        {
            case TrackPieceTypeCategory.kTrackPieceCategoryEnvironmentTransitionEnd:
                ShowMineCart(false);
                animType = AnimType.kMinecartExit;
                break;
            case TrackPieceTypeCategory.kTrackPieceCategoryEnvironmentTransitionStart:
                animType = AnimType.kMinecartEnter;
                break;
        }
    }

    public void LoadMineCart()
    {
        if (MineCartObject != null) return;
        var template = Resources.Load<Template>(MineCartResource);
        if (template == null)
        {
            // The field stays null after a failed load, so the next update tries, and logs, again.
            Log.Error("*** Failed to find MineCart prefab!!!!");
            return;
        }
        var cart = World.Current.Instantiate(template);
        var t = cart.Transform;
        t.LocalPosition = new Vector3(0, 0.21f, 0);
        t.LocalRotation = VectorMath.Euler(0, 180, 0);
        t.LocalScale = new Vector3(0.9f);
        MineCartObject = cart;
        MineCartRenderers = cart.GetComponentsInChildren<MeshRenderer>(true);
        MineWheelBackLeft = t.FindDeep("wheel_back_left");
        MineWheelBackRight = t.FindDeep("wheel_back_right");
    }

    public void ShowMineCart(bool show) => MineCartObject?.SetActive(show);
}
