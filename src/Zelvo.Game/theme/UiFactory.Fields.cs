using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Theme;

public static partial class UiFactory
{
    /// <summary>
    /// A one-line text field "name": a light rounded box with the typed "Text" and a muted "Placeholder" shown while
    /// it is empty. Returns the engine's input field (its Value, OnValueChanged, CharacterLimit, ContentType).
    /// </summary>
    public static InputField TextField(Transform parent, string name, Vector2 size, Vector2 position, UiText placeholder, ContentType contentType = ContentType.Standard, int characterLimit = 0)
    {
        var root = Node(parent, name, size, position);
        var box = Rounded(root, Palette.Background, Sizes.SmallRadius);
        var area = Stretched(root.Transform, "Area", Sizes.Gap, 0, Sizes.Gap, 0);
        var hint = Label(area.Transform, "Placeholder", placeholder, Sizes.BodyFont, Palette.Muted, Alignment.MiddleLeft);
        var typed = Label(area.Transform, "Text", "", Sizes.BodyFont, Palette.Text, Alignment.MiddleLeft);
        var field = root.AddComponent<InputField>();
        field.TargetGraphic = box;
        field.ContentType = contentType;
        field.CharacterLimit = characterLimit;
        field.TextComponent = typed;
        field.Placeholder = hint;
        return field;
    }
}
