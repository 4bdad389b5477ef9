/*
 * Keeps one current mode, which the static `GetColor` reads through `instance`. `ColorUI` objects
 * subscribe to `onColorChange` and look their colour up again when it fires.
 */
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.World;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Puzzle;

/// <summary>Holds the colour modes, answers colour look-ups and switches to the next mode, telling subscribers to repaint.</summary>
public sealed class GameColorManager : Behaviour
{
    public static GameColorManager? instance;

    public List<GameElementColorModeDefine> listColorModeDefine = [];
    public GameElementColorModeDefine? currentColorModeDefine;
    public int colorModeID;

    public event Action? onColorChange;

    /// <summary>
    /// The mode list must be filled before this runs, so `BoardBuilder` sets it while the object is
    /// inactive.
    /// </summary>
    protected override void Awake()
    {
        instance = this;
        if (listColorModeDefine.Count == 0) return;
        colorModeID = Math.Clamp(colorModeID, 0, listColorModeDefine.Count - 1);
        currentColorModeDefine = listColorModeDefine[colorModeID];
    }

    protected override void OnDestroy()
    {
        // A newer manager may already have taken the field, so only the current holder clears it.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>The colour of an element type in the current mode; white when the mode does not list it.</summary>
    public static Color GetColor(GameElementColorType type)
    {
        var mode = instance?.currentColorModeDefine;
        if (mode is null) return Color.White;
        var list = mode.listColorModule;
        for (var i = 0; i < list.Count; i++)
        {
            // The first match wins if a type is listed twice.
            if (list[i].type == type) return list[i].color;
        }
        return Color.White;
    }

    public void ChangeColor()
    {
        if (listColorModeDefine.Count == 0) return;
        colorModeID++;
        // Wraps to the first mode: with 3 modes, index 2 becomes 3, then 0.
        if (colorModeID >= listColorModeDefine.Count)
        {
            colorModeID = 0;
            AudioManager.instance?.PlaySound(AudioClipType.LightsOff);
        }
        AudioManager.instance?.PlaySound(AudioClipType.LightsOn);
        // Must precede the event, because subscribers read this field through `GetColor`.
        currentColorModeDefine = listColorModeDefine[colorModeID];
        onColorChange?.Invoke();
        var camera = Camera.Main;
        if (camera is not null) camera.Background = GetColor(GameElementColorType.BACKGROUND);
    }
}
