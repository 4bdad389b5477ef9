using Zelvo.Engine.Core;

namespace Zelvo.Engine.UI;

/// <summary>The selected control: set when a control is pressed, cleared when the press lands on none.</summary>
public sealed class EventSystem
{
    public GameObject? CurrentSelected { get; private set; }

    /// <summary>True while a live, active control is selected.</summary>
    public bool IsAnyControlSelected => CurrentSelected is { IsAlive: true, ActiveInHierarchy: true };

    public void SetSelected(GameObject? go) => CurrentSelected = go;
}
