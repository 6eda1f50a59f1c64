using Zakidavos.Game.Run;
using AnimType = Zakidavos.Game.Run.GamePlayer.AnimType;

namespace Zakidavos.Game.Modes;

/// <summary>The zip line: the rival hops up to the wire, hangs along it and runs on at its end.</summary>
public class AIPlayerZipLineState : AIPlayerActionState
{
    public const int FirstWireSegment = 1;
    public const int LastWireSegment = 32;
    public const float FloorDrop = 10f;

    /// <summary>The monkeys caught the rival on the line.</summary>
    public bool isCatched;

    /// <summary>How far below the wire the rival hangs, and how far below it may grab.</summary>
    public float deltaY = 2.3f;

    public AIPlayerZipLineState(AIGamePlayer player) : base(player) { }

    public void Enter()
    {
        if (!isIdle) return;
        isIdle = false;
        animType = AnimType.kZiplineEnter;
        Jump();
    }

    public void Exit() => animType = AnimType.kRun;

    public void Idle() => animType = AnimType.kZiplineIdle;

    public override void Update(int segment, Vector3 pathPoint)
    {
        bleen = true;
        targetXOffsetSpeed = 1;
        targetXOffset = 0;
        var onWire = segment is >= FirstWireSegment and <= LastWireSegment;
        if (isCatched)
        {
            if (onWire)
            {
                animType = AnimType.kDeathFall;
                UpdateJumpPosition(pathPoint);
            }
            else
            {
                var gc = GameController.SharedInstance;
                if (gc?.Monkey is { IsTaunting: true } monkey)
                {
                    player.isActive = false;
                    monkey.OverrideCatchTransform = player.model?.Transform;
                    gc.isZeroTargetFollowDistance = true;
                }
            }
            return;
        }
        var shadow = true;
        if (segment <= 0)
        {
            targetXOffsetSpeed = 5;
            if (pathPoint.Y >= player.Transform.Position.Y - deltaY) Enter();
            UpdateJumpPosition(pathPoint);
        }
        else if (onWire)
        {
            player.Transform.Position += new Vector3(0, deltaY, 0);
            Idle();
            shadow = false;
        }
        else
        {
            Exit();
            isIdle = true;
        }
        UpdateXPosition(pathPoint);
        player.BlobShadow?.SetActive(shadow);
    }

    /// <summary>As the base jump with the floor 10 m lower, so a rival that lets go falls out of sight.</summary>
    public override void UpdateJumpPosition(Vector3 pathPoint) => JumpStep(pathPoint.Y - FloorDrop, pathPoint.Y);

    public override void ProcessCatchState()
    {
        var monkey = GameController.SharedInstance?.Monkey;
        if (monkey != null) monkey.IsTaunting = true;
        player.canMove = false;
        IsJumping = true;
        BeginCatchView();
        isCatched = true;
    }

    public override void RecoverCatchState()
    {
        base.RecoverCatchState();
        player.canMove = true;
        isCatched = false;
    }
}
