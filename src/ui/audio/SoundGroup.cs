namespace HouseEscape.UI;

/// <summary>The volume a sound follows besides the master: music, voices, or everything else.</summary>
public enum SoundGroup { Effects, Music, Voice }
