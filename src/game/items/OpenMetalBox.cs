namespace HouseEscape.Game.Items;

/// <summary>Marks the metal box that its clips open; it has no behaviour of its own.</summary>
public class OpenMetalBox : Behaviour
{
}
