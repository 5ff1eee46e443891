/*
 * Snapshots a world as one indented JSON object: scene name, scene index and frame count, then an
 * array of its objects. ToJson runs Write against a memory buffer and decodes the result, while
 * Write streams to the caller's target and asks PathOf for each object's place in the hierarchy.
 */
using System.Text;
using System.Text.Json;

namespace HouseEscape.Engine;

/// <summary>Writes every object of a world as JSON: path, name, tag, layer, active, position, components.</summary>
public static class SceneDump
{
    public static string ToJson(World world)
    {
        using var ms = new MemoryStream();
        // Write disposes its JSON writer before it returns, so the buffer holds the whole document
        // by the next line.
        Write(world, ms);
        return Encoding.UTF8.GetString(ms.ToArray());
    }

    public static void Write(World world, Stream stream)
    {
        // Disposing the writer flushes it but leaves the stream open for the caller to close.
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteString("scene", world.Scenes.ActiveName);
        w.WriteNumber("index", world.Scenes.ActiveIndex);
        w.WriteNumber("frame", world.Time.frameCount);
        w.WriteStartArray("objects");
        foreach (var go in world.AllObjects)
        {
            if (go.IsDestroyed) continue;
            w.WriteStartObject();
            w.WriteString("path", PathOf(go.transform));
            w.WriteString("name", go.name);
            w.WriteString("tag", go.tag);
            w.WriteNumber("layer", go.layer);
            w.WriteBoolean("active", go.activeInHierarchy);
            w.WriteBoolean("activeSelf", go.activeSelf);
            // "template" and "kept" appear only when true, so a reader must take a missing key as
            // false.
            if (go.IsTemplate) w.WriteBoolean("template", true);
            if (go.KeptAcrossLoads) w.WriteBoolean("kept", true);
            var p = go.transform.position;
            w.WriteStartArray("position");
            w.WriteNumberValue(Math.Round(p.X, 4));
            w.WriteNumberValue(Math.Round(p.Y, 4));
            w.WriteNumberValue(Math.Round(p.Z, 4));
            w.WriteEndArray();
            w.WriteStartArray("components");
            foreach (var c in go.Components)
            {
                if (c is Transform || c.IsDestroyed) continue;
                // Only a Behaviour can carry the "(disabled)" suffix.
                w.WriteStringValue(c is Behaviour { enabled: false } ? c.GetType().Name + " (disabled)" : c.GetType().Name);
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    public static string PathOf(Transform t)
    {
        var parts = new List<string>();
        // Climbs from leaf to root, hence the reversal: Lamp, Hall, House becomes
        // "House/Hall/Lamp". Siblings with the same name get identical paths.
        for (var x = t; x is not null; x = x.parent) parts.Add(x.gameObject.name);
        parts.Reverse();
        return string.Join('/', parts);
    }
}
