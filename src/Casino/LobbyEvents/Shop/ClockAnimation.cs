using System.Numerics;
using Engine;

namespace Vornak.Casino;

/// <summary>A small clock face whose hand moves through four positions, one step per call.</summary>
public class ClockAnimation : Behaviour
{
    public const int STEPS = 4;

    /// <summary>The hand that turns (the object itself when empty).</summary>
    public Transform? m_Pointer;
    public int m_Step;

    public void NextStep()
    {
        m_Step = (m_Step + 1) % STEPS;
        var hand = m_Pointer ?? Transform;
        hand.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -m_Step * MathF.Tau / STEPS);
    }
}
