using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>Cycles its image through a list of sprites, each shown for <see cref="delay"/> × 100 frames.</summary>
public class SimpleAnimationScript : Behaviour
{
    public List<Sprite> sprites = new();
    public Image? image;
    /// <summary>How long each sprite shows, in hundreds of frames (0 to 1: 0.1 is 10 frames).</summary>
    public float delay = 0.1f;
    public int delayInt;
    public int counter;
    public int id;

    protected override void Start()
    {
        image = GetComponent<Image>();
        delay = Mathf.Clamp(delay, 0f, 1f);
        counter = delayInt = (int)MathF.Round(delay * 100f, MidpointRounding.ToEven);
    }

    protected override void Update()
    {
        counter--;
        if (counter > 0 || sprites.Count == 0) return;
        counter = delayInt;
        id = id + 1 >= sprites.Count ? 0 : id + 1;
        if (image != null) image.Sprite = sprites[id];
    }
}
