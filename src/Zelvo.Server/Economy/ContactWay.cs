namespace Zelvo.Server.Economy;

public sealed class ContactWay
{
    public string Name { get; set; } = string.Empty;
    public string Url { get; set; } = string.Empty;
}
