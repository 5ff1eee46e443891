/*
 * Checks the names in the item catalogue against the inventory's fields, the model parts and the
 * text tables, passing the offending name as the failure message.
 */
using HouseEscape.Game.Items;
using HouseEscape.Scenes.Content.Items;

namespace HouseEscape.Tests.Game.Items;

/// <summary>The catalogue's names against the inventory's fields and the models: a typo would silently never match.</summary>
public class ItemCatalogueTests
{
    /// <summary>
    /// Public fields only, by name. A missing name looks up as null, so a misspelt field and one of
    /// the wrong type fail the same comparison.
    /// </summary>
    static readonly Dictionary<string, Type> Fields = typeof(InventoryController).GetFields().ToDictionary(f => f.Name, f => f.FieldType);

    [Fact]
    public void EveryTarget_NamesRealFlagsAndARealHint()
    {
        foreach (var t in ItemCatalogue.Targets)
        {
            // The Never marker is skipped because it is not held to be a field name.
            foreach (var flag in t.Flags.Where(f => f != UseTarget.Never))
                Assert.True(Fields.GetValueOrDefault(flag) == typeof(bool), $"{t.Tag}: {flag}");
            if (t.Hint is not null) Assert.True(Fields.GetValueOrDefault(t.Hint) == typeof(GameObject), $"{t.Tag}: {t.Hint}");
        }
    }

    [Fact]
    public void EveryItem_HasAModel_AndEveryLabelAndHintHasWords()
    {
        foreach (var item in ItemCatalogue.Items)
        {
            Assert.True(ItemModels.Parts.ContainsKey(item.Model), item.Model);
            if (item.Label is not null) Assert.True(ItemTexts.Names.ContainsKey(item.Label), item.Label);
        }
        // Targets without a hint drop out here; a hint may take its words from either table.
        foreach (var hint in ItemCatalogue.Targets.Select(t => t.Hint).OfType<string>())
            Assert.True(ItemTexts.Hints.ContainsKey(hint) || ItemTexts.Names.ContainsKey(hint), hint);
    }
}
