using Zelvo.Engine.Core;

namespace Zelvo.Game.Ui;

/// <summary>
/// Shows a partner object while this one is active and hides it with this one, for two halves of one cue that must
/// draw at different depths (a glow behind a button, a pointing hand above the buttons around it).
/// </summary>
public sealed class ActiveTogether : Behaviour
{
    public GameObject? Partner;

    protected override void OnEnable() => Partner?.SetActive(true);

    protected override void OnDisable() => Partner?.SetActive(false);
}
