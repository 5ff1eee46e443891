using HouseEscape.Scenes.Builder;
using HouseEscape.Scenes.Content.Items;

namespace HouseEscape.Scenes.House;

/// <summary>The turntable sheets: every item, every piece of furniture, the car and Vetla, each drawn alone from
/// three sides. The pages are read from the built house (furniture where it stands) and from the item models
/// (built apart, below the house), so the sheets in docs/models/ stay true when a model changes.</summary>
public static class ModelSheet
{
    /// <summary>Where the items are laid out for their pictures: under the ground, far from every room.</summary>
    public static readonly Vector3 ItemStudio = new(0f, -80f, 0f);

    /// <summary>The house's pieces by the name each is built under: furniture, fittings, the outside.</summary>
    static readonly (string page, string[] names)[] HousePieces =
    {
        ("furniture", new[]
        {
            "Bed1", "Nightstand1", "Vagga", "BedCandle", "Clock", "HallTable", "VitrinHall", "LjusstakeHall", "HallRug",
            "KitchenTable", "KitchenChair", "Counter", "Fridge", "Microwave", "Tallrik1", "TavlaKitchen",
            "Sofa", "CoffeeTable", "Byra", "bokhylla", "LampaVR", "LitetBordVR", "VitrinVR", "TavlaVR", "tavla", "Rug",
            "recordPlayer", "CoffinHouse", "Pedistal", "WoodenBox", "ManikinDoll",
            "BedSR1", "Desk", "ChairSR1", "WardrobeSR1", "Garderob", "NightstandSR2", "ShelfSR2", "LampaSR2",
            "DrawersSR3", "LitetBordSR3", "WardrobeSR3", "SpareBedSR3", "WardrobeHall", "LitenTavla1",
            "DresserRumBV", "OldChestRumBV", "ShelfRumBV", "RumBVLampa", "AtticChest", "AtticJunk",
            "CellarShelf", "CrateCellar1", "LjusstakeCellar", "LaundryShelf", "WashTub", "Bath", "Heater", "SaunaBench",
            "PrisonBench", "StorageShelf", "generator", "Safe",
            "Workbench", "Locker", "OilDrum", "Shelf", "VapenSkop", "RemoteCupboard",
        }),
        ("doors", new[]
        {
            "FrontDoor", "DoorKitchen", "DoorBedroom", "cellarDoor", "BackDoor", "SteelDoor", "prisonDoor", "prisonGaller",
            "bastuDoor", "secretDoor", "AtticDoor",
        }),
        ("outside", new[] { "Porch", "Well", "Outhouse", "Playhouse", "OldShed", "CoffinBackyard", "ElBox", "Tree", "bur" }),
        ("car", new[] { "Car" }),
        ("vetla", new[] { "VetlaParent" }),
    };

    /// <summary>Every house piece the sheets look for by name.</summary>
    public static IEnumerable<string> PieceNames => HousePieces.SelectMany(p => p.names);

    public static readonly (string file, string title)[] PageTitles =
    {
        ("items", "Items"), ("furniture", "Furniture and fittings"), ("doors", "Doors and locks"),
        ("outside", "Outside"), ("car", "The car"), ("vetla", "Vetla"),
    };

    /// <summary>The pages of the built house. Items are built under <see cref="ItemStudio"/> by <paramref name="b"/>,
    /// one a metre apart. A name the house lacks is left out.</summary>
    public static List<ModelSheetPage> Pages(SceneBuilder b)
    {
        var entries = new Dictionary<string, List<ModelSheetEntry>>(StringComparer.Ordinal);
        List<ModelSheetEntry> Page(string p) => entries.TryGetValue(p, out var l) ? l : entries[p] = new List<ModelSheetEntry>();

        var studio = b.Object("ItemStudio", null, ItemStudio);
        int i = 0;
        foreach (var model in ItemModels.Parts.Keys)
        {
            var holder = b.Object("Studio_" + model, studio.transform, new Vector3(i++ * 1.5f, 0, 0));
            ItemModels.Draw(b, model, holder.transform);
            Page("items").Add(new ModelSheetEntry(model, holder));
        }
        foreach (var (page, names) in HousePieces)
            foreach (var name in names)
                if (b.Context.Has(name)) Page(page).Add(new ModelSheetEntry(name, b.Context.Get(name)));
        if (b.Context.Has("VetlaParent")) Page("vetla").AddRange(VetlaSheet.Entries(b.Context.Get("VetlaParent")));
        return PageTitles.Where(t => entries.ContainsKey(t.file))
                         .Select(t => new ModelSheetPage(t.file + ".png", t.title, entries[t.file])).ToList();
    }

    public const int Views = 3, Margin = 12, TitleHeight = 28, LabelHeight = 14, CellGap = 10;
    static readonly (byte, byte, byte) Background = (20, 20, 24), TitleColor = (230, 226, 214), LabelColor = (200, 196, 184);

    /// <summary>Lays the pictures out: one cell an entry (its label above its <see cref="Views"/> views side by
    /// side), <paramref name="perRow"/> cells a row. <paramref name="views"/> holds each entry's views as RGB rows
    /// of <paramref name="tile"/> × <paramref name="tile"/> pixels.</summary>
    public static PlanImage Compose(ModelSheetPage page, IReadOnlyList<byte[][]> views, int tile, int perRow = 3)
    {
        int cellW = tile * Views, cellH = tile + LabelHeight;
        int rows = (page.Entries.Count + perRow - 1) / perRow;
        int cols = Math.Min(perRow, Math.Max(1, page.Entries.Count));
        int w = Margin * 2 + cols * cellW + (cols - 1) * CellGap;
        int h = Margin * 2 + TitleHeight + rows * cellH + Math.Max(0, rows - 1) * CellGap;
        var img = new PlanImage(w, h, Background);
        img.Text(Margin, Margin, page.Title, TitleColor, 2);
        for (int e = 0; e < page.Entries.Count; e++)
        {
            int x0 = Margin + e % perRow * (cellW + CellGap), y0 = Margin + TitleHeight + e / perRow * (cellH + CellGap);
            img.Text(x0, y0 + 2, page.Entries[e].Label, LabelColor);
            for (int v = 0; v < Views && v < views[e].Length; v++)
            {
                var rgb = views[e][v];
                for (int y = 0; y < tile; y++)
                    for (int x = 0; x < tile; x++)
                    {
                        int k = (y * tile + x) * 3;
                        img.Set(x0 + v * tile + x, y0 + LabelHeight + y, (rgb[k], rgb[k + 1], rgb[k + 2]));
                    }
            }
        }
        return img;
    }
}
