namespace SnackRush.Platform;

/// <summary>The easing curves a tween can follow; every one maps 0 to 0 and 1 to 1 exactly.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    OutCirc,
    OutBack,
    OutBounce,
    OutElastic,
    InOutElastic,

    /// <summary>Slow start, then a snap to the end.</summary>
    InFlash,

    /// <summary>A snap away from the start, then a long settle.</summary>
    OutFlash,

    /// <summary>A quick burst early on that settles into the end.</summary>
    Flash,
}

/// <summary>How a looping tween or sequence repeats.</summary>
public enum LoopType
{
    /// <summary>Every repeat starts again from the start value.</summary>
    Restart,

    /// <summary>Back and forth: every repeat runs in the opposite direction of the one before.</summary>
    Yoyo,
}
