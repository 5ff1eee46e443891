namespace HouseEscape.Bridge;

/// <summary>An advert holder of the scene that carries no behaviour: every advert goes through the channel.</summary>
public class AdManager : Behaviour
{
}
