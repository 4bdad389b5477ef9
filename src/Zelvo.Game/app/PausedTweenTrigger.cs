using Zelvo.Engine.Core;
using Zelvo.Engine.Tweens;
using Zelvo.Engine.UI.Events;

namespace Zelvo.Game.App;

/// <summary>Holds the tween animation of its object paused until the pointer presses the object.</summary>
public sealed class PausedTweenTrigger : Behaviour, IPointerDownHandler
{
    public TweenAnimation? ImageAnim;

    protected override void Awake() => ImageAnim = GetComponent<TweenAnimation>();

    protected override void Start() => ImageAnim?.Pause();

    public void OnPointerDown(PointerEventData data) => ImageAnim?.Play();
}
