using System.Numerics;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>The room behind the table: one background per casino, fitted to the screen's shape.</summary>
public partial class GameControllerPoker
{
    /// <summary>The backgrounds' holder, scaled vertically on narrow screens.</summary>
    public RectTransform? bg;

    /// <summary>One background per casino id (Monte Carlo 0, Kuwait 1, London 2, Las Vegas 3, offline 4).</summary>
    public GameObject[] mainBg = [];

    /// <summary>Only the background of the table's casino shows.</summary>
    public void SetMainBg()
    {
        for (int i = 0; i < mainBg.Length; i++) mainBg[i].SetActive(i == Data.gameCasino);
    }

    /// <summary>Narrower screens stretch the background taller.</summary>
    public void FitBackground(float ratio)
    {
        if (bg == null) return;
        var s = bg.LocalScale;
        bg.LocalScale = new Vector3(s.X, GetBackgroundScaleY(ratio, s.Y), s.Z);
    }
}
