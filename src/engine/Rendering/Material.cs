/*
 * Keeps surface settings in public fields, which callers set directly or through string property
 * names. Colour and texture names resolve to those same fields, so both routes see one value,
 * while floats live in a separate table filled by SetFloat.
 */
namespace HouseEscape.Engine;

/// <summary>How a surface looks: colour with alpha, main texture, shader. Renderers hand out instances.</summary>
public sealed class Material
{
    /// <summary>
    /// Null until the first SetFloat, so a material without floats carries no table.
    /// </summary>
    Dictionary<string, float>? _floats;

    public string name = "material";
    public Color color = Color.white;
    public Texture2D? mainTexture;
    public Vector2 mainTextureScale = Vector2.One;
    public Vector2 mainTextureOffset = Vector2.Zero;
    public Shader shader = Shader.Standard;
    /// <summary>Light the surface gives off itself (lamps, eyes, screens).</summary>
    public Color emission = Color.black;
    /// <summary>Draw order for see-through surfaces; higher draws later.</summary>
    public int renderQueue = -1;

    public Material() { }
    public Material(Shader shader) { this.shader = shader; }
    public Material(Material source) { CopyFrom(source); name = source.name + " (Instance)"; }

    /// <summary>
    /// Overwrites every setting except name, which stays the target's own.
    /// </summary>
    public void CopyFrom(Material s)
    {
        color = s.color; mainTexture = s.mainTexture; mainTextureScale = s.mainTextureScale; mainTextureOffset = s.mainTextureOffset;
        shader = s.shader; emission = s.emission; renderQueue = s.renderQueue;
        // Copies the table, so a later SetFloat on either material leaves the other unchanged.
        _floats = s._floats is null ? null : new Dictionary<string, float>(s._floats);
    }

    public bool IsTransparent => shader.IsTransparent;

    // Property names as the behaviours address them.
    public void SetColor(string property, Color value)
    {
        // Any name but "_EmissionColor" sets the main colour, even one HasProperty denies.
        if (property == "_EmissionColor") emission = value; else color = value;
    }

    public Color GetColor(string property) => property == "_EmissionColor" ? emission : color;

    public void SetTexture(string property, Texture2D? value) => mainTexture = value;
    public Texture2D? GetTexture(string property) => mainTexture;

    public void SetFloat(string property, float value) => (_floats ??= new())[property] = value;
    /// <summary>
    /// An unset float reads as 0; HasProperty tells it from a stored 0.
    /// </summary>
    public float GetFloat(string property) => _floats is not null && _floats.TryGetValue(property, out var v) ? v : 0f;

    public bool HasProperty(string property) => property is "_Color" or "_MainTex" or "_EmissionColor" || (_floats?.ContainsKey(property) ?? false);

    public override string ToString() => name;
}
