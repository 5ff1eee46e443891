using HouseEscape.Scenes.Builder;

namespace HouseEscape.Scenes.Content.Items;

/// <summary>One primitive of an item's model, in the item's own metres.</summary>
public readonly record struct ItemPart(Primitive Kind, Vector3 Position, Vector3 Scale, Color Color, Vector3 Euler = default);
