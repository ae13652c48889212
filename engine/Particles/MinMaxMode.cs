namespace Engine.Particles;

/// <summary>How a <see cref="MinMaxValue"/> or <see cref="MinMaxColor"/> gives each particle its value.</summary>
public enum MinMaxMode
{
    /// <summary>Every particle gets the same value.</summary>
    Constant,

    /// <summary>Each particle gets its own value between the minimum and the maximum.</summary>
    RandomBetweenTwoConstants,

    /// <summary>Each particle gets one colour of a set, each as likely, never a mix of two.</summary>
    RandomColor,

    /// <summary>Each particle gets a gradient's colour at the emitter's place in its loop.</summary>
    Gradient,
}
