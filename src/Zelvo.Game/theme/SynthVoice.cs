namespace Zelvo.Game.Theme;

public enum SynthWave
{
    Sine,
    Triangle,
    Square,

    /// <summary>A sine with soft upper partials, like a struck bar.</summary>
    Bell,

    /// <summary>A sine with two octaves of harmonics that die faster than the root: a soft plucked string.</summary>
    Pluck,
}
