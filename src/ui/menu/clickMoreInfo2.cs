namespace HouseEscape.UI;

/// <summary>The second link to the maker's web page.</summary>
public class clickMoreInfo2 : clickMoreInfo
{
}
