namespace HouseEscape.Game.Items;

/// <summary>One item kind: the tag of its world object, the name of its hand model (the slot in
/// <see cref="InventoryController"/>), its held-item flag, its drop template, its name label and pick-up sound.</summary>
public sealed record ItemEntry(string Tag, string Model, string Flag, string Template, string? Label, ItemSound Sound)
{
    public ItemEntry(string tag, string model, string? label, ItemSound sound = ItemSound.General)
        : this(tag, model, "have" + model, "new" + model, label, sound) { }
}
