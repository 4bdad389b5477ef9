namespace Zelvo.Engine.UI.Widgets;

/// <summary>Which characters a text field accepts.</summary>
public enum ContentType
{
    Standard,

    /// <summary>Digits, with one leading minus sign.</summary>
    IntegerNumber,

    /// <summary>ASCII letters and digits.</summary>
    Alphanumeric,

    /// <summary>The characters of an e-mail address, one @, no two dots in a row.</summary>
    Email,
}
