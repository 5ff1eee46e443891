namespace HouseEscape.Bridge;

/// <summary>One of the game's own adverts: its texts, its layout and the names of its pictures.</summary>
public sealed record HouseAdvert(string adId, string title, string source, string clickBtnTxt, int creativeType, string[] pictures);
