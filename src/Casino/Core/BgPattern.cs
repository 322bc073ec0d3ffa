using System.Numerics;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// A tiled background that drifts diagonally: enough tiles to cover <see cref="bg"/> with one to spare each way,
/// every other column set lower, each moved right and up by <see cref="shiftSpeed"/> per frame and wrapped back
/// across the grid when it passes the far edge.
/// </summary>
public class BgPattern : Behaviour
{
    public RectTransform? bg;
    public Transform? patternParent;
    /// <summary>The tile the grid is made of.</summary>
    public GameObject? pattern;
    /// <summary>A ready-made patterned background, hidden when the moving one starts.</summary>
    public GameObject? bgWithPattern;
    public readonly List<Transform> patterns = new();
    public float PATTERN_WIDTH = 560f;
    public float PATTERN_HEIGHT = 615f;
    public float LINES_SHIFT_X;
    public float LINES_SHIFT_Y = 174f;
    public int countX, countY;
    public float limitX, limitY;
    public float shiftX, shiftY;
    public Vector2 startingPos;
    public Vector2 shiftSpeed = new(0.5f, 0.5f);

    protected override void Start()
    {
        bgWithPattern?.SetActive(false);
        SetUp();
    }

    private void SetUp()
    {
        var size = bg != null ? bg.Size : Vector2.Zero;
        countX = Even((int)MathF.Ceiling(size.X / PATTERN_WIDTH) + 1);
        countY = Even((int)MathF.Ceiling(size.Y / PATTERN_HEIGHT) + 1);
        startingPos = new Vector2(MathF.Round(size.X * 0.5f, MidpointRounding.ToEven), MathF.Round(size.Y * 0.5f, MidpointRounding.ToEven));
        if (pattern != null)
        {
            for (int i = 0; i < countX; i++)
                for (int j = 0; j < countY; j++)
                {
                    var tile = Instantiate(pattern, patternParent).Transform;
                    tile.GameObject.SetActive(true);
                    var z = tile.LocalPosition.Z;
                    tile.LocalPosition = new Vector3(
                        startingPos.X - PATTERN_WIDTH * i - (j % 2 == 1 ? LINES_SHIFT_X : 0f),
                        startingPos.Y - PATTERN_HEIGHT * j - (i % 2 == 0 ? LINES_SHIFT_Y : 0f), z);
                    patterns.Add(tile);
                }
        }
        limitX = startingPos.X + PATTERN_WIDTH / 2f;
        limitY = startingPos.Y + PATTERN_HEIGHT / 2f;
        shiftX = countX * PATTERN_WIDTH;
        shiftY = countY * PATTERN_HEIGHT;
    }

    private static int Even(int n) => n % 2 == 1 ? n + 1 : n;

    protected override void Update()
    {
        if (shiftX == 0f && shiftY == 0f) return;
        for (int i = 0; i < patterns.Count; i++)
        {
            var t = patterns[i];
            var p = t.LocalPosition;
            float x = p.X + shiftSpeed.X, y = p.Y + shiftSpeed.Y;
            if (x >= limitX) x -= shiftX;
            if (y >= limitY) y -= shiftY;
            t.LocalPosition = new Vector3(x, y, p.Z);
        }
    }
}
