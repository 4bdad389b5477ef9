namespace Zelvo.Server.Texts;

/// <summary>The two languages the server writes its texts in.</summary>
public enum Language
{
    English,
    Chinese,
}
