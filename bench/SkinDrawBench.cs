/*
 * Draws one walking figure six times a frame down two skinning paths and reports the mean cost of
 * each. Run opens the window, uploads one mesh per path with Upload, then calls its local function
 * Measure for short runs, swapping which path goes first. The processor path calls Pose and Write
 * before each draw; the vertex-stage path sends bone matrices as a uniform. Both share the
 * animation, the frame counter and the fragment shader. Uploads, draws and unloading need the GL
 * context, so they sit between opening and closing the window.
 */
using System.Diagnostics;
using HouseEscape.Desktop;
using HouseEscape.Scenes.House;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace HouseEscape.Bench;

/// <summary>
/// Vetla's skin bent on the processor against bent in the vertex stage, drawn as she is in the game under the
/// machine's GL: six of her walking side by side in a 1280×720 window, the same simple lit fragment stage for
/// both. The processor path poses each skin and rewrites two buffers; the vertex-stage path only sends her 14
/// bone matrices. Milliseconds a frame (and of the main thread), in alternating runs so a busy machine slows
/// both alike. Needs a display.
/// </summary>
public sealed unsafe class SkinDrawBench : IBenchmark
{
    public string[] Names => new[] { "skin.cpu_frame_ms", "skin.gpu_frame_ms", "skin.cpu_main_thread_ms", "skin.gpu_main_thread_ms" };

    /// <summary>
    /// Rounds is even so that each path goes first three times. A path's result averages 6 × 60 =
    /// 360 frames.
    /// </summary>
    const int Width = 1280, Height = 720, Figures = 6, Rounds = 6, FramesPerRun = 60;

    const string Fragment = """
        #version 330
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = vec4(colDiffuse.rgb * (0.25 + 0.75 * max(dot(normalize(fragNormal), normalize(vec3(0.3, 0.8, 0.5))), 0.0)), 1.0); }
        """;

    const string PlainVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        void main() { fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0)); gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// Locations 7 and 8 are where raylib binds bone ids and weights on upload. The array must hold
    /// at least the skin's bone count, since Run sends bones.Length matrices and the ids index
    /// straight into it.
    /// </summary>
    const string SkinnedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        layout(location = 7) in vec4 vertexBoneIds;
        layout(location = 8) in vec4 vertexBoneWeights;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform mat4 boneMatrices[14];
        out vec3 fragNormal;
        void main()
        {
            ivec4 id = ivec4(vertexBoneIds);
            vec4 w = vertexBoneWeights;
            mat4 m = boneMatrices[id.x] * w.x + boneMatrices[id.y] * w.y + boneMatrices[id.z] * w.z + boneMatrices[id.w] * w.w;
            fragNormal = vec3(matNormal * (m * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * (m * vec4(vertexPosition, 1.0));
        }
        """;

    public void Run(Action<string, double, string> report)
    {
        // With vsync on, each frame would wait for the display and both paths would measure its
        // refresh rate.
        if (!RaylibWindow.TryOpen(Width, Height, vsync: false, hidden: false))
        {
            Console.Error.WriteLine("skin draw bench: " + RaylibWindow.NoDisplayMessage);
            return;
        }
        try
        {
            var world = new World(new WorldOptions { Seed = 1, Settings = SettingsStore.InMemory(), Log = GameLog.Memory() });
            HouseBuilder.Build(world);
            var holder = world.FindIncludingInactive("VetlaParent")!.transform.Find("animationHolder")!;
            var anim = holder.GetComponent<Animation>()!;
            var skin = holder.Find("VetlaBody/VetlaSkin/Dress")!.GetComponent<SkinnedMeshRenderer>()!;
            anim.Play("Walk");
            // Posed once here so that posedMesh can be uploaded; its vertex count fixes the size
            // of the buffers Write refills.
            skin.Pose();
            var cpuMesh = Upload(skin.posedMesh!, null);
            var gpuMesh = Upload(skin.sharedMesh!, skin.sharedMesh!.boneWeights);
            var plain = Raylib.LoadShaderFromMemory(PlainVertex, Fragment);
            var skinned = Raylib.LoadShaderFromMemory(SkinnedVertex, Fragment);
            var plainMat = Raylib.LoadMaterialDefault(); plainMat.Shader = plain;
            var skinMat = Raylib.LoadMaterialDefault(); skinMat.Shader = skinned;
            var bones = new Matrix4x4[skin.bones.Length];
            int boneLoc = Raylib.GetShaderLocation(skinned, "boneMatrices");
            var camera = new Camera3D(new Vector3(0, 1.6f, 7.5f), new Vector3(0, 1.3f, 0), Vector3.UnitY, 45f, CameraProjection.Perspective);
            int frame = 0;

            // Gives the mean wall time of a frame, and the calling thread's CPU time in threadMs.
            // The frame counter is not reset, so the walk carries on from run to run.
            double Measure(bool gpu, out double threadMs)
            {
                double t0 = ThreadCpuMs();
                var sw = Stopwatch.StartNew();
                for (int i = 0; i < FramesPerRun; i++, frame++)
                {
                    // Time follows the frame count, not the machine's speed: frame 90 is 1.5 s,
                    // which wraps to 0.3 s.
                    anim["Walk"]!.time = frame / 60f % 1.2f;
                    anim.Sample();
                    Raylib.BeginDrawing();
                    Raylib.ClearBackground(new Raylib_cs.Color(20, 20, 24, 255));
                    Raylib.BeginMode3D(camera);
                    Rlgl.DisableBackfaceCulling();
                    for (int k = 0; k < Figures; k++)
                    {
                        // System.Numerics keeps a translation in the last row and raylib wants it
                        // in the last column, hence the transpose. The figures are centred: k = 0
                        // stands at x = -2.25 and k = 5 at 2.25.
                        var at = Matrix4x4.Transpose(Matrix4x4.CreateTranslation((k - (Figures - 1) / 2f) * 0.9f, 0, -k * 0.3f));
                        if (gpu)
                        {
                            // A vertex goes from bind pose through its bone to the world, then
                            // back to the skin's own space, because DrawMesh places the figure
                            // with its own matrix. This is worked out again for each figure, so
                            // its cost counts six times.
                            Matrix4x4.Invert(skin.transform.localToWorldMatrix, out var toLocal);
                            for (int b = 0; b < bones.Length; b++) bones[b] = Matrix4x4.Transpose(skin.bindposes[b] * skin.bones[b].localToWorldMatrix * toLocal);
                            Rlgl.EnableShader(skinned.Id);
                            // A uniform goes to the program in use, so the shader is enabled
                            // around the call; the values stay with it for the draw.
                            fixed (Matrix4x4* p = bones) Rlgl.SetUniformMatrices(boneLoc, p, bones.Length);
                            Rlgl.DisableShader();
                            Raylib.DrawMesh(gpuMesh, skinMat, at);
                        }
                        else
                        {
                            // Each figure is her own skin: posed and rewritten once each.
                            skin.transform.localPosition += new Vector3(0, 1e-6f * ((frame + k) % 2 == 0 ? 1 : -1), 0);
                            // The tiny shift changes sign with frame + k, so three steps up and
                            // three down cancel over the six figures.
                            skin.Pose();
                            Write(cpuMesh, skin.posedMesh!);
                            Raylib.DrawMesh(cpuMesh, plainMat, at);
                        }
                    }
                    Raylib.EndMode3D();
                    Raylib.EndDrawing();
                }
                sw.Stop();
                threadMs = (ThreadCpuMs() - t0) / FramesPerRun;
                return sw.Elapsed.TotalMilliseconds / FramesPerRun;
            }

            // One discarded run of each path keeps JIT and first use of the shaders out of the
            // means.
            Measure(false, out _); Measure(true, out _);
            double cpu = 0, gpu = 0, cpuT = 0, gpuT = 0;
            for (int r = 0; r < Rounds; r++)
            {
                bool gpuFirst = r % 2 == 1;
                // The first result belongs to whichever path ran first, so the sums are sorted by
                // gpuFirst: in round 0 it is the processor path, in round 1 the vertex stage.
                double a = Measure(gpuFirst, out double ta), b = Measure(!gpuFirst, out double tb);
                if (gpuFirst) { gpu += a; gpuT += ta; cpu += b; cpuT += tb; } else { cpu += a; cpuT += ta; gpu += b; gpuT += tb; }
            }
            report("skin.cpu_frame_ms", cpu / Rounds, "ms");
            report("skin.gpu_frame_ms", gpu / Rounds, "ms");
            report("skin.cpu_main_thread_ms", cpuT / Rounds, "ms");
            report("skin.gpu_main_thread_ms", gpuT / Rounds, "ms");
            Raylib.UnloadShader(plain);
            Raylib.UnloadShader(skinned);
        }
        finally { RaylibWindow.Close(); }
    }

    /// <summary>
    /// Copies a mesh into raylib's own memory, 12 bytes a vertex for positions and again for
    /// normals, so src needs a normal for every vertex. Null weights leave the bone arrays out.
    /// </summary>
    static RlMesh Upload(HouseEscape.Engine.Mesh src, BoneWeight[]? weights)
    {
        int vc = src.vertices.Length;
        var m = new RlMesh { VertexCount = vc, TriangleCount = src.triangles.Length / 3 };
        m.Vertices = (float*)Raylib.MemAlloc((uint)(vc * 12));
        m.Normals = (float*)Raylib.MemAlloc((uint)(vc * 12));
        for (int i = 0; i < vc; i++)
        {
            m.Vertices[i * 3] = src.vertices[i].X; m.Vertices[i * 3 + 1] = src.vertices[i].Y; m.Vertices[i * 3 + 2] = src.vertices[i].Z;
            m.Normals[i * 3] = src.normals[i].X; m.Normals[i * 3 + 1] = src.normals[i].Y; m.Normals[i * 3 + 2] = src.normals[i].Z;
        }
        if (weights is not null)
        {
            m.BoneIds = (byte*)Raylib.MemAlloc((uint)(vc * 4));
            m.BoneWeights = (float*)Raylib.MemAlloc((uint)(vc * 16));
            for (int i = 0; i < vc; i++)
            {
                var w = weights[i];
                m.BoneIds[i * 4] = (byte)w.Bone0; m.BoneIds[i * 4 + 1] = (byte)w.Bone1; m.BoneIds[i * 4 + 2] = (byte)w.Bone2; m.BoneIds[i * 4 + 3] = (byte)w.Bone3;
                m.BoneWeights[i * 4] = w.Weight0; m.BoneWeights[i * 4 + 1] = w.Weight1; m.BoneWeights[i * 4 + 2] = w.Weight2; m.BoneWeights[i * 4 + 3] = w.Weight3;
            }
        }
        // Indices are 16 bits wide, so a vertex index must not pass 65,535.
        m.Indices = (ushort*)Raylib.MemAlloc((uint)(src.triangles.Length * 2));
        for (int i = 0; i < src.triangles.Length; i++) m.Indices[i] = (ushort)src.triangles[i];
        // UploadMesh writes the GL buffer ids into m, which later draws and updates need, so m is
        // returned only after it.
        Raylib.UploadMesh(&m, false);
        return m;
    }

    /// <summary>
    /// The struct is a copy, but its pointers and buffer ids lead to the uploaded mesh. The posed
    /// mesh must keep the uploaded vertex count, as nothing is resized.
    /// </summary>
    static void Write(RlMesh m, HouseEscape.Engine.Mesh posed)
    {
        int vc = posed.vertices.Length;
        for (int i = 0; i < vc; i++)
        {
            m.Vertices[i * 3] = posed.vertices[i].X; m.Vertices[i * 3 + 1] = posed.vertices[i].Y; m.Vertices[i * 3 + 2] = posed.vertices[i].Z;
            m.Normals[i * 3] = posed.normals[i].X; m.Normals[i * 3 + 1] = posed.normals[i].Y; m.Normals[i * 3 + 2] = posed.normals[i].Z;
        }
        // In raylib's mesh layout buffer 0 holds positions and buffer 2 normals.
        Raylib.UpdateMeshBuffer(m, 0, m.Vertices, vc * 12, 0);
        Raylib.UpdateMeshBuffer(m, 2, m.Normals, vc * 12, 0);
    }

    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)] struct TimeSpec { public long Sec, Nsec; }
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")] static extern int ClockGetTime(int clock, out TimeSpec t);
    /// <summary>
    /// Clock 3 on Linux is the calling thread's CPU time, so time spent asleep is not counted. A
    /// failed call gives 0.
    /// </summary>
    static double ThreadCpuMs() => ClockGetTime(3, out var t) == 0 ? t.Sec * 1000.0 + t.Nsec / 1e6 : 0;
}
