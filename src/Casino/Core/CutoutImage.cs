using Engine.UI;

namespace Vornak.Casino;

/// <summary>An image drawn only outside the shape of the mask above it: a hole cut out of an overlay.</summary>
public class CutoutImage : Image
{
    protected override void OnEnable()
    {
        base.OnEnable();
        MaskInverted = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        MaskInverted = false;
    }
}
