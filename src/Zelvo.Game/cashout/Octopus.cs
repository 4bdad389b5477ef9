namespace Zelvo.Game.Cashout;

/// <summary>The Octopus channel (way 4): the card number as typed.</summary>
public sealed class Octopus : ChannelScreen
{
    public override int WayId => 4;
}
