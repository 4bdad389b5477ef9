using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Events;

namespace Zelvo.Engine.UI.Widgets;

/// <summary>
/// A control the pointer can press: it becomes the selected object, and while pressed tints its target graphic and
/// shrinks to <see cref="PressScale"/>. The press look ends on release, when a drag takes the press (a list scrolling
/// under the finger), or when the control is disabled.
/// </summary>
public abstract class Selectable : Behaviour, ISelectable, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private Vector3 _restScale = Vector3.One;
    private bool _shownInteractable = true;

    public bool Interactable { get => _interactable; set { _interactable = value; ApplyLook(); } }

    /// <summary>The graphic that shows the state; the object's own graphic unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public SelectableColors Colors { get; set; } = SelectableColors.Default;

    /// <summary>Scale while pressed; 1 turns the shrink off.</summary>
    public float PressScale { get; set; } = 0.95f;

    public bool IsPressed { get; private set; }

    /// <summary>False when switched off, inactive, or inside a non-interactable canvas group.</summary>
    public bool IsInteractable => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable || IsPressed) return;
        IsPressed = true;
        _restScale = Transform.LocalScale;
        Transform.LocalScale = _restScale * PressScale;
        ApplyLook();
    }

    public virtual void OnPointerUp(PointerEventData data) => EndPress();

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable() => ApplyLook();

    protected internal override void Update()
    {
        if (IsPressed && GameObject.Host.Pointer.IsDragging) EndPress();
        // Groups and parents change interactivity without telling the control.
        if (IsInteractable != _shownInteractable) ApplyLook();
    }

    protected internal override void OnDisable() => EndPress();

    private void EndPress()
    {
        if (!IsPressed) return;
        IsPressed = false;
        Transform.LocalScale = _restScale;
        ApplyLook();
    }

    private void ApplyLook()
    {
        if (!IsAlive) return;
        _shownInteractable = IsInteractable;
        // Looked up late too: the graphic may be added after the control.
        var target = TargetGraphic ??= GetComponent<Graphic>();
        if (target is null) return;
        target.Tint = !_shownInteractable && IsActiveAndEnabled ? Colors.Disabled : IsPressed ? Colors.Pressed : Colors.Normal;
    }
}
