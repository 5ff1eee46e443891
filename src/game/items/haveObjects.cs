#pragma warning disable CS8981 // the design names this class in lower case
namespace HouseEscape.Game.Items;

/// <summary>What the player is in touch with, for whoever asks: whether he stands on the pressure plate by the
/// old shed (written by <see cref="HouseEscape.Game.World.tryckplatta"/>).</summary>
public class haveObjects : Behaviour
{
    public bool playerStandOnPlatta;
}
