namespace Vornak.Casino;

/// <summary>
/// The directions a reward burst spreads in: set 0 (32 points: a square ring at 0.5, a ring of 12 at about
/// 1, four points at 1.425 on the axes and eight around (0.675, 1.375)) and set 1 (28 points: four at 0.275,
/// eight at about 0.7, twelve at about 1.1, four at 1.5 on the axes).
/// </summary>
public static class SpawnPoints
{
    public const int TOTAL_POSITION_TYPES = 2;
    public static readonly int[] TOTAL_POSITIONS = { 32, 28 };

    public static readonly float[] POS_X_0 =
    {
        0f, 0.5f, 0.5f, 0.5f, 0f, -0.5f, -0.5f, -0.5f,
        0.333f, 0.875f, 1f, 1f, 0.875f, 0.333f, -0.333f, -0.875f, -1f, -1f, -0.875f, -0.333f,
        0f, 1.425f, 0f, -1.425f,
        0.675f, 1.375f, 1.375f, 0.675f, -0.675f, -1.375f, -1.375f, -0.675f,
    };

    public static readonly float[] POS_Y_0 =
    {
        0.5f, 0.5f, 0f, -0.5f, -0.5f, -0.5f, 0f, 0.5f,
        1f, 0.875f, 0.333f, -0.333f, -0.875f, -1f, -1f, -0.875f, -0.333f, 0.333f, 0.875f, 1f,
        1.425f, 0f, -1.425f, 0f,
        1.375f, 0.675f, -0.675f, -1.375f, -1.375f, -0.675f, 0.675f, 1.375f,
    };

    public static readonly float[] POS_X_1 =
    {
        0.275f, 0.275f, -0.275f, -0.275f,
        0f, 0.675f, 0.725f, 0.675f, 0f, -0.675f, -0.725f, -0.675f,
        0.375f, 1.075f, 1.125f, 1.125f, 1.075f, 0.375f, -0.375f, -1.075f, -1.125f, -1.125f, -1.075f, -0.375f,
        0f, 1.5f, 0f, -1.5f,
    };

    public static readonly float[] POS_Y_1 =
    {
        0.275f, -0.275f, -0.275f, 0.275f,
        0.725f, 0.675f, 0f, -0.675f, -0.725f, -0.675f, 0f, 0.675f,
        1.125f, 1.075f, 0.375f, -0.375f, -1.075f, -1.125f, -1.125f, -1.075f, -0.375f, 0.375f, 1.075f, 1.125f,
        1.5f, 0f, -1.5f, 0f,
    };

    public static float X(int type, int point) => type == 0 ? POS_X_0[point] : POS_X_1[point];
    public static float Y(int type, int point) => type == 0 ? POS_Y_0[point] : POS_Y_1[point];
}
