using System.Reflection;

namespace HouseEscape.Game.Items;

/// <summary>The three fields of one catalogue item on <see cref="InventoryController"/>, found once by name so
/// that the pick-up and the drop walk the catalogue instead of repeating every item.</summary>
public sealed class ItemSlot
{
    readonly FieldInfo _model, _template, _flag;

    ItemSlot(ItemEntry entry)
    {
        Entry = entry;
        _model = Field(entry.Model);
        _template = Field(entry.Template);
        _flag = Field(entry.Flag);
    }

    public ItemEntry Entry { get; }

    public GameObject? Model(InventoryController inv) => _model.GetValue(inv) as GameObject;
    public GameObject? Template(InventoryController inv) => _template.GetValue(inv) as GameObject;
    public void SetModel(InventoryController inv, GameObject? go) => _model.SetValue(inv, go);
    public void SetTemplate(InventoryController inv, GameObject? go) => _template.SetValue(inv, go);
    public bool Held(InventoryController inv) => (bool)_flag.GetValue(inv)!;
    public void SetHeld(InventoryController inv, bool held) => _flag.SetValue(inv, held);

    static FieldInfo Field(string name) => typeof(InventoryController).GetField(name)
        ?? throw new InvalidOperationException($"InventoryController has no field \"{name}\".");

    /// <summary>Every item's slot, in catalogue order.</summary>
    public static readonly IReadOnlyList<ItemSlot> All = ItemCatalogue.Items.Select(e => new ItemSlot(e)).ToArray();

    static readonly Dictionary<string, ItemSlot> s_byTag = All.ToDictionary(s => s.Entry.Tag, StringComparer.Ordinal);

    public static ItemSlot? ByTag(string tag) => s_byTag.GetValueOrDefault(tag);
}
