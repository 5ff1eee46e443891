namespace HouseEscape.Bridge;

/// <summary>The layouts of a native advert.</summary>
public enum AdLayout { TextOnly, BigPicture, Video, SmallPicture, ThreePictures }
