using System.Numerics;
using Engine;

namespace Vornak.Casino;

/// <summary>Turns about z without end: each frame a tenth of the way toward <see cref="rotationSpeed"/> degrees further.</summary>
public class EndlessRotationScript : Behaviour
{
    public float rotationSpeed = 10f;

    public void SetRotationSpeed(float speed) => rotationSpeed = speed;

    protected override void Update()
    {
        var e = Transform.EulerAngles;
        var target = Rotations.FromEuler(e.X, e.Y, e.Z + rotationSpeed);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, target, 0.1f);
    }
}
