namespace HouseEscape.Scenes.House;

/// <summary>One picture of the turntable sheets: its file, its title and its models in order.</summary>
public sealed record ModelSheetPage(string File, string Title, List<ModelSheetEntry> Entries);
