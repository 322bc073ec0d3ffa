namespace Vornak.Casino;

/// <summary>The table's glow sweep: it rests completely during the tutorial, its counter standing still.</summary>
public class ObjectGlowScriptRoulette : ObjectGlowScript
{
    protected override void Update()
    {
        if (The.PlayerManager.RouletteData.tutorial) return;
        base.Update();
    }
}
