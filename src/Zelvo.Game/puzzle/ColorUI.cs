using Zelvo.Engine.Core;
using Zelvo.Engine.UI;
using Zelvo.Engine.World;

namespace Zelvo.Game.Puzzle;

/// <summary>Paints the sprite renderer and the UI image of its object with the colour of one element type, and repaints on every mode switch.</summary>
public sealed class ColorUI : Behaviour
{
    private GameColorManager? _subscribedTo;

    public GameElementColorType type;
    public SpriteRenderer? sprRender;
    public Graphic? imageRender;

    protected override void Awake()
    {
        sprRender = GetComponent<SpriteRenderer>();
        imageRender = GetComponent<Graphic>();
    }

    protected override void Start()
    {
        _subscribedTo = GameColorManager.instance;
        if (_subscribedTo is not null) _subscribedTo.onColorChange += OnChangeColor;
        OnChangeColor();
    }

    protected override void OnDestroy()
    {
        if (_subscribedTo is not null) _subscribedTo.onColorChange -= OnChangeColor;
    }

    public void OnChangeColor()
    {
        var color = GameColorManager.GetColor(type);
        if (sprRender is not null) sprRender.Color = color;
        if (imageRender is not null) imageRender.Color = color;
    }
}
