namespace HouseEscape.Bridge;

/// <summary>The platform named in the channel record.</summary>
public enum Platform { Android = 0, Ios = 1, WebGL = 2, Ohmo = 3, Rpk = 4, Ohter = 5, Pc = 6, Null = 7 }
