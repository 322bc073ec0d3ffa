using System.Numerics;
using Engine;

namespace Vornak.Casino;

/// <summary>Keeps this object over another one (world x and y, its own z), after every frame's moves.</summary>
public class FollowTransform : Behaviour
{
    public Transform? m_Target;

    protected override void LateUpdate()
    {
        if (m_Target == null) return;
        var to = m_Target.Position;
        var p = Transform.Position;
        if (p.X != to.X || p.Y != to.Y) Transform.Position = new Vector3(to.X, to.Y, p.Z);
    }
}
