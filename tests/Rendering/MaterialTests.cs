/*
 * Checks how a shader's name settles blending and lighting, and when renderers share a material or
 * own one. Reading a renderer's material gives it a private copy, while sharedMaterial returns
 * whatever it currently uses, without copying. The renderer tests change a colour on one side and
 * look at the other to see which of the two applies. The last test covers access by property name
 * and the copying constructor.
 */
using HouseEscape.Tests.Fixtures;

namespace HouseEscape.Tests.Rendering;

public sealed class MaterialTests
{
    [Theory]
    [InlineData("Mobile/Transparent/Vertex Color", true, false)]
    [InlineData("Legacy Shaders/Transparent/VertexLit", true, false)]
    [InlineData("Legacy Shaders/Transparent/Diffuse", true, false)]
    [InlineData("Unlit/Transparent", true, true)]
    [InlineData("Standard", false, false)]
    [InlineData("Legacy Shaders/Diffuse", false, false)]
    [InlineData("Unlit/Texture", false, true)]
    public void ShaderByName_ChoosesBlendingAndLighting(string name, bool transparent, bool unlit)
    {
        // Blending and lighting are separate answers: "Unlit/Transparent" sets both, "Standard"
        // neither.
        var s = Shader.Find(name);
        Assert.Equal(name, s.name);
        Assert.Equal(transparent, s.IsTransparent);
        Assert.Equal(unlit, s.IsUnlit);
        Assert.Equal(transparent, new Material(s).IsTransparent);
    }

    [Fact]
    public void RendererMaterial_IsItsOwnCopy_WhileSharedMaterialChangesEveryUser()
    {
        var t = new TestWorld();
        var shared = new Material { name = "wood", color = Color.white, mainTexture = t.World.Render.Textures.Planks() };
        MeshRenderer Make(string n)
        {
            var r = t.Create(n).AddComponent<MeshRenderer>();
            // Assigning sharedMaterial stores the very same object, so both renderers start on one
            // material.
            r.sharedMaterial = shared;
            return r;
        }
        var a = Make("A"); var b = Make("B");

        // The first read of material makes the copy and puts it into the renderer, so
        // a.sharedMaterial returns the red copy from here on.
        a.material.color = Color.red;                      // fades one object only
        Assert.Equal(Color.white, shared.color);
        Assert.Same(shared, b.sharedMaterial);
        Assert.Equal(Color.red, a.sharedMaterial!.color);
        Assert.Same(a.material, a.material);               // made once
        // The copy is shallow: the colour is its own, the texture is still the same object.
        Assert.Same(shared.mainTexture, a.material.mainTexture);

        shared.color = Color.green;                        // b follows the shared one, a keeps its copy
        Assert.Equal(Color.green, b.sharedMaterial!.color);
        Assert.Equal(Color.red, a.material.color);
    }

    [Fact]
    public void ClonedRenderer_SharesItsTemplatesMaterial_UntilItAsksForItsOwn()
    {
        var t = new TestWorld();
        var template = t.Create("Teddy");
        var tr = template.AddComponent<MeshRenderer>();
        // Read only for its side effect of giving the template its own material, so the clone is
        // tested against an instance and not a shared original.
        _ = tr.material;                                   // the template has its own instance
        t.World.MarkTemplate(template);
        var copy = t.World.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<MeshRenderer>()!;
        Assert.Same(tr.sharedMaterial, copy.sharedMaterial);
        copy.material.color = new Color(1, 1, 1, 0.3f);
        Assert.NotSame(tr.sharedMaterial, copy.sharedMaterial);
        // The template's alpha is still 1 although the clone was set to 0.3, so the clone wrote to
        // a copy of its own.
        Assert.Equal(1f, tr.sharedMaterial!.color.a);
    }

    [Fact]
    public void MaterialProperties_ByName_ReachColourEmissionAndTexture()
    {
        var m = new Material();
        var tex = new Texture2D(2, 2);
        m.SetColor("_Color", Color.green);
        m.SetColor("_EmissionColor", Color.red);
        m.SetTexture("_MainTex", tex);
        Assert.Equal(Color.green, m.color);
        Assert.Equal(Color.red, m.emission);
        Assert.Same(tex, m.mainTexture);
        // The values were written by name and read through properties above. Here the copy is read
        // by name, which covers the other direction as well.
        var copy = new Material(m);
        Assert.Equal(Color.green, copy.GetColor("_Color"));
        Assert.Same(tex, copy.GetTexture("_MainTex"));
    }
}
