namespace Engine.Tweening;

/// <summary>
/// The shape of a tween's progress over time. Every curve takes 0 to 0 and 1 to 1 exactly.
/// A tween that names none runs <see cref="OutQuad"/> (<see cref="Tweens.DefaultEase"/>); a sequence's own
/// clock runs <see cref="Linear"/> unless it names one.
/// </summary>
public enum Ease : byte
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    /// <summary>The back eases overshoot by the tween's own overshoot (1.70158 unless it sets another).</summary>
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
    /// <summary>
    /// Two flashes on the way: f(t) = t + (1 − t)·|sin 2πt|. The value jumps to the end at t = ¼ and t = ¾,
    /// falls back to the straight line in between and settles on the end at t = 1.
    /// </summary>
    Flash,
    /// <summary>t·Flash(t): the flashes grow from nothing toward the end.</summary>
    InFlash,
    /// <summary>1 − (1 − t)·(1 − Flash(t)): the value stays near the end and the dips fade out.</summary>
    OutFlash,
}

/// <summary>How a tween with more than one cycle repeats.</summary>
public enum LoopMode : byte
{
    /// <summary>Each cycle starts again from the start value.</summary>
    Restart,
    /// <summary>Odd cycles play backwards, from the end to the start.</summary>
    Yoyo,
    /// <summary>Each cycle starts where the last ended and moves by the same change again.</summary>
    Incremental,
}

/// <summary>How a rotation reaches an absolute angle.</summary>
public enum TurnMode : byte
{
    /// <summary>Numerically from the current angle to the given one, full turns included (−1700° is almost five turns).</summary>
    WholeWay,
    /// <summary>By the shorter way round, at most half a turn.</summary>
    Shortest,
}

/// <summary>The line a path tween follows through its points.</summary>
public enum PathShape : byte
{
    /// <summary>Straight segments from point to point.</summary>
    Linear,
    /// <summary>A Catmull-Rom curve through every point.</summary>
    CatmullRom,
}
