using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.World;
using Zelvo.Game.Ui;
using Zelvo.Game.Ui.Settings;
using Zelvo.Game.App;

namespace Zelvo.Game.Puzzle;

/// <summary>
/// Holds the colour modes, answers colour look-ups and switches to the next mode, telling subscribers to repaint.
/// The chosen mode is kept in the settings by name, so a restart comes back in it.
/// </summary>
public sealed class GameColorManager : Behaviour
{
    /// <summary>The settings key of the chosen mode's name.</summary>
    public const string ModeKey = "colorMode";

    /// <summary>The current host's one GameColorManager (each host keeps its own).</summary>
    public static GameColorManager? instance
    {
        get => PerHost.Find<GameColorManager>();
        set => PerHost.Put(value);
    }

    public List<GameElementColorModeDefine> listColorModeDefine = [];
    public GameElementColorModeDefine? currentColorModeDefine;
    public int colorModeID;

    public event Action? onColorChange;

    protected override void Awake()
    {
        GameObject.Host.Services.Set(this);
        if (listColorModeDefine.Count == 0) return;
        var stored = StoredMode();
        colorModeID = stored >= 0 ? stored : Math.Clamp(colorModeID, 0, listColorModeDefine.Count - 1);
        currentColorModeDefine = listColorModeDefine[colorModeID];
        // A mode kept from an earlier run colours the camera from the first frame.
        if (stored >= 0) PaintCamera();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(GameObject.Host.Services.Find<GameColorManager>(), this)) GameObject.Host.Services.Set<GameColorManager>(null);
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
        var next = colorModeID + 1;
        if (next >= listColorModeDefine.Count)
        {
            next = 0;
            AudioManager.instance?.PlaySound(AudioClipType.LightsOff);
        }
        AudioManager.instance?.PlaySound(AudioClipType.LightsOn);
        Apply(next);
    }

    /// <summary>Switches to the mode named <paramref name="name"/> (the Settings window's choice); an unknown name changes nothing.</summary>
    public void SetMode(string name)
    {
        var index = listColorModeDefine.FindIndex(m => m.colorModeName == name);
        if (index < 0 || index == colorModeID) return;
        Apply(index);
    }

    public string CurrentModeName => currentColorModeDefine?.colorModeName ?? "";

    private void Apply(int index)
    {
        colorModeID = index;
        currentColorModeDefine = listColorModeDefine[index];
        GameObject.Host.Settings.SetString(ModeKey, currentColorModeDefine.colorModeName);
        SettingsWriter.Save(GameObject.Host);
        onColorChange?.Invoke();
        PaintCamera();
    }

    private static void PaintCamera()
    {
        var camera = Camera.Main;
        if (camera is not null) camera.Background = GetColor(GameElementColorType.BACKGROUND);
    }

    private int StoredMode()
    {
        var settings = GameObject.Host.Settings;
        if (!settings.HasKey(ModeKey)) return -1;
        var name = settings.GetString(ModeKey);
        return listColorModeDefine.FindIndex(m => m.colorModeName == name);
    }
}
