using Zelvo.Engine.Audio;

namespace Zelvo.Game.Ui;

public sealed partial class AudioManager
{
    /// <summary>One row of the clip table: a clip type and its clip.</summary>
    public sealed class AudioStruct
    {
        public AudioClipType type;
        public AudioClip? clip;
    }
}
