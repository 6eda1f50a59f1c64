/*
 * Eases a pet from its last living pose to a resting pose chosen once from the kind of death. The
 * constructor reads the pet's transform, so GamePet restores the pose first; Update then moves a
 * share of the remaining way each frame.
 */
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Companions;

/// <summary>After the runner's death, brings the pet to rest: backing off, rising or staying, and levelling out.</summary>
public sealed class GamePetPositionAdjuster
{
    private readonly GamePet _pet;
    private readonly Vector3 _finalPosition;
    private readonly Quaternion _finalRotation;
    /// <summary>
    /// Progress is kept here because GamePet writes the old pose back before each Update; reading
    /// the transform would start over every frame.
    /// </summary>
    private Vector3 _currentPosition;
    private Quaternion _currentRotation;

    public GamePetPositionAdjuster(GamePet pet, Vector3 lastForward, DeathTypes death)
    {
        _pet = pet;
        var t = pet.Transform;
        _currentPosition = t.Position;
        _currentRotation = t.Rotation;
        switch (death)
        {
            case DeathTypes.Eaten:
                _finalPosition = _currentPosition - lastForward + Vector3.UnitY;
                // The monkeys carry the runner off; the pet stays where it is.
                t.SetParent(null, true);
                break;
            case DeathTypes.SceneryTree:
            case DeathTypes.SceneryRock:
                _finalPosition = _currentPosition - lastForward;
                break;
            default:
                _finalPosition = _currentPosition;
                break;
        }
        var forward = Vector3.Transform(Vector3.UnitZ, _currentRotation);
        // Only the heading survives, so pitch and roll level out: a forward of (1, 0, 0) gives 90
        // degrees.
        var yaw = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        _finalRotation = VectorMath.Euler(0, yaw, 0);
    }

    public Vector3 FinalPosition => _finalPosition;

    public void Update()
    {
        // At 0.016 seconds this covers 0.048 of the remaining gap; the clamp stops a long frame
        // from overshooting.
        var f = Math.Clamp(3f * Frame.DeltaTime, 0f, 1f);
        _currentPosition += (_finalPosition - _currentPosition) * f;
        _currentRotation = Quaternion.Normalize(Quaternion.Lerp(_currentRotation, _finalRotation, f));
        _pet.Transform.SetPositionAndRotation(_currentPosition, _currentRotation);
    }
}
