using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// One flying coin of the reward effects: a face picture turned about its upright axis by the clip that
/// plays ("coin_1" one turn, "coin_5" two, "coin_2" one and a half, "coin_3" two and a half; "coin_idle"
/// rests face on), and an alpha of its own.
/// </summary>
public class RewardCoin : Behaviour
{
    public const string IDLE = "coin_idle";

    public ClipPlayer? m_Player;
    public Image? m_Face;

    public float Alpha
    {
        get => m_Face != null ? m_Face.Color.A : 0f;
        set { if (m_Face != null) m_Face.Color = m_Face.Color.WithAlpha(value); }
    }

    /// <summary>The clips every coin plays, by name, with their lengths at normal speed.</summary>
    public static ClipSet Clips()
    {
        var set = new ClipSet("coin");
        set.AddClip(IDLE, 0.5f);
        set.AddClip("coin_1", 0.5f);
        set.AddClip("coin_5", 0.6f);
        set.AddClip("coin_2", 0.55f);
        set.AddClip("coin_3", 0.65f);
        return set;
    }

    private static float Turns(string clip) => clip switch
    {
        "coin_1" => 1f,
        "coin_5" => 2f,
        "coin_2" => 1.5f,
        "coin_3" => 2.5f,
        _ => 0f,
    };

    protected override void LateUpdate()
    {
        if (m_Player == null || m_Face == null) return;
        float turns = Turns(m_Player.AnimationName);
        float width = turns == 0f ? 1f : MathF.Abs(MathF.Cos(turns * MathF.Tau * m_Player.Pose.Normalized));
        var s = m_Face.Transform.LocalScale;
        // A coin seen edge-on still shows its rim.
        m_Face.Transform.LocalScale = new Vector3(MathF.Max(width, 0.12f), s.Y, s.Z);
    }
}
